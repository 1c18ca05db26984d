namespace Quarrow.Game.Tests;

public class SmokeTests
{
    [Fact]
    public void The_assembly_loads() => Assert.NotNull(typeof(SmokeTests).Assembly);
}
