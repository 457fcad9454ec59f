using System.Numerics;

using Skidline.Game.Data.Tracks;
using Skidline.Game.Data;

namespace Skidline.Game.Scenes.Tracks;

/// <summary>One placed piece of scenery: what, where, which way it faces (degrees) and a number that varies its look.</summary>
public readonly record struct PropSpot(PropKind Kind, Vector3 Position, float Yaw, int Seed);
