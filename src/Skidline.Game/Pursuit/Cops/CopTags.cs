using Skidline.Engine.Physics;
using Skidline.Engine;

namespace Skidline.Game.Pursuit.Cops;

/// <summary>The tags and layer the police and what they touch carry.</summary>
public static class CopTags
{
    public const string Active = "AiCar";
    public const string Destroyed = "Ai_Destroyed";
    public const string Area = "AI_Car_Area";
    public const string Player = "Player";
    public const string DangerZone = "DanzerZone";
    public const string Breakable = "Destroyable_Objects";
    public const string SpikeBall = "Spike_ball";

    /// <summary>The player's car and wheels while it can be rammed.</summary>
    public const int PlayerLayer = 8;

    /// <summary>A cop's area trigger.</summary>
    public const int AreaLayer = 10;

    /// <summary>The object that carries a collider's body (the one tagged), else the collider's own.</summary>
    public static GameObject BodyOf(ICollider other) => (other as Collider)?.AttachedRigidbody?.GameObject ?? other.GameObject;
}
