namespace Skidline.Game.Data.Tracks;

/// <summary>What a track scene is for; it decides its build indices and which groups it holds.</summary>
public enum TrackKind { Circuit, Drift, Pursuit, Tutorial }
