namespace Skidline.Game.Data.Tracks;

/// <summary>Ground kinds in the order of the vehicle package's ground-material list (skid marks pick by index).</summary>
public enum GroundKind { Asphalt = 0, Grass = 1, Sand = 2, Concrete = 3, Ice = 4, Snow = 5 }
