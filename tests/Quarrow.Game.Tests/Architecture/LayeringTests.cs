using System.Reflection;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnitV3;
using static ArchUnitNET.Fluent.ArchRuleDefinition;
using ArchitectureModel = ArchUnitNET.Domain.Architecture;

namespace Quarrow.Game.Tests.Architecture;

/// <summary>
/// The layers: Core and Engine know nothing of the game; the framework and the services, which every
/// other part of the game builds on, name nothing of the board, the flow, the heroes or the home screen.
/// </summary>
public class LayeringTests
{
    private static readonly Assembly Game = typeof(App).Assembly;
    private static readonly Assembly Engine = typeof(Quarrow.Engine.Scene.Stage).Assembly;
    private static readonly Assembly Core = Assembly.Load(new AssemblyName("Quarrow.Core"));

    private static readonly ArchitectureModel Layers = new ArchLoader().LoadAssemblies(Game, Engine, Core).Build();

    private const string Upper = @"^Quarrow\.Game\.(Board|Flow|Heroes|Home)(\..*)?$";

    [Fact]
    public void Framework_and_services_name_nothing_of_the_board_flow_heroes_or_home() =>
        Types().That().ResideInNamespaceMatching(@"^Quarrow\.Game\.(Framework|Services)(\..*)?$")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceMatching(Upper))
            .WithoutRequiringPositiveResults()
            .Check(Layers);

    [Fact]
    public void Core_and_engine_reference_nothing_of_the_game() =>
        Types().That().ResideInAssembly(Core).Or().ResideInAssembly(Engine)
            .Should().NotDependOnAny(Types().That().ResideInAssembly(Game))
            .WithoutRequiringPositiveResults()
            .Check(Layers);
}
