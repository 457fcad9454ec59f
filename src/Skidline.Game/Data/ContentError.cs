namespace Skidline.Game.Data;

/// <summary>Authored content that cannot be used: names the file and the field at fault.</summary>
public sealed class ContentError : Exception
{
    public ContentError(string file, string field, string problem)
        : base($"content error in {file}, {field}: {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public string File { get; }
    public string Field { get; }
    public string Problem { get; }
}
