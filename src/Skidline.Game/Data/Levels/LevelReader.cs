namespace Skidline.Game.Data.Levels;

/// <summary>Reads a mode's level list from the data folder as that mode's record type and checks it.</summary>
public sealed class LevelReader
{
    private readonly string directory;

    internal LevelReader(string directory) => this.directory = directory;

    internal IReadOnlyList<LevelRecord> Read<T>(string file) where T : LevelRecord
    {
        var levels = ContentLoader.Read<List<T>>(directory, file).AsReadOnly();
        LevelChecks.Check(file, levels);
        return levels;
    }
}
