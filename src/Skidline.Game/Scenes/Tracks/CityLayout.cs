using System.Numerics;

using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>
/// A pursuit map's streets worked out from its grid: the blocks with their buildings or open
/// ground, the crossings, and the places kept for police spawn points, pickups and coins.
/// </summary>
public sealed class CityLayout
{
    /// <summary>Police cars start no nearer than this to the player's spawn.</summary>
    public const float PoliceKeepAway = 120f;

    public CityLayout(CityData city, Vector3 playerSpawn)
    {
        City = city;
        Pitch = city.BlockSize + city.StreetWidth;
        Origin = new Vector3(city.Origin[0], 0, city.Origin[1]);
        for (var i = 0; i <= city.BlocksX; i++)
            for (var j = 0; j <= city.BlocksZ; j++)
                Crossings.Add(Origin + new Vector3(i * Pitch, 0, j * Pitch));
        foreach (var c in Crossings)
            if (Vector3.Distance(c, playerSpawn) >= PoliceKeepAway)
                PoliceSpawns.Add(c);
        for (var i = 0; i <= city.BlocksX; i++)
            for (var j = 0; j < city.BlocksZ; j++)
                Coins.Add(Origin + new Vector3(i * Pitch, 0, (j + 0.5f) * Pitch));
        for (var i = 0; i < city.BlocksX; i++)
            for (var j = 0; j <= city.BlocksZ; j++)
                Coins.Add(Origin + new Vector3((i + 0.5f) * Pitch, 0, j * Pitch));
        for (var c = 0; c < city.BlocksX; c++)
            for (var r = 0; r < city.BlocksZ; r++)
                (IsOpen(c, r) ? OpenBlocks : BuiltBlocks).Add(BlockCentre(c, r));
        Pickups.AddRange(OpenBlocks);
        for (var k = 0; k < Coins.Count; k += 3)
            Pickups.Add(Coins[k]);
    }

    public CityData City { get; }
    public float Pitch { get; }
    public Vector3 Origin { get; }
    public List<Vector3> Crossings { get; } = new();
    public List<Vector3> PoliceSpawns { get; } = new();
    public List<Vector3> Pickups { get; } = new();
    public List<Vector3> Coins { get; } = new();
    public List<Vector3> OpenBlocks { get; } = new();
    public List<Vector3> BuiltBlocks { get; } = new();

    /// <summary>Inner side of the boundary wall, (x, z) corners.</summary>
    public Vector2 Min => new(Origin.X - City.StreetWidth / 2, Origin.Z - City.StreetWidth / 2);
    public Vector2 Max => new(Origin.X + City.BlocksX * Pitch + City.StreetWidth / 2, Origin.Z + City.BlocksZ * Pitch + City.StreetWidth / 2);

    public Vector3 BlockCentre(int column, int row) => Origin + new Vector3((column + 0.5f) * Pitch, 0, (row + 0.5f) * Pitch);

    private bool IsOpen(int column, int row)
    {
        foreach (var b in City.Open)
            if (b[0] == column && b[1] == row)
                return true;
        return false;
    }
}
