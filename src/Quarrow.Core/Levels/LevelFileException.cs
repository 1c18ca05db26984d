namespace Quarrow.Core;

/// <summary>A level file that the rules cannot play, with the file and the field at fault.</summary>
public sealed class LevelFileException(string file, string field, string problem)
    : Exception($"{file}: {field}: {problem}")
{
    public string File { get; } = file;

    /// <summary>The field at fault, such as AllBlock[3].Type.</summary>
    public string Field { get; } = field;

    public string Problem { get; } = problem;
}
