namespace Skidline.Game.Data.Levels;

/// <summary>A race-day level: the finishing position decides the tier, so it has no targets.</summary>
public sealed record So_RaceData : LevelRecord
{
    public override (string Field, int Value)[] Targets() => [];
}
