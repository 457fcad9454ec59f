namespace Skidline.Game.Pursuit.Run;

/// <summary>The tags and collision layers every part of a pursuit run agrees on.</summary>
public static class PursuitTags
{
    public const string Player = "Player";
    public const string AiCar = "AiCar";
    public const string AiDestroyed = "Ai_Destroyed";
    public const string AiCarArea = "AI_Car_Area";
    public const string FoulTrigger = "FoulTrigger";
    public const string DanzerZone = "DanzerZone";
    public const string DestroyableObjects = "Destroyable_Objects";
    public const string SpikeBall = "Spike_ball";
    public const string Health = "Health";
    public const string Coin = "Coin";

    /// <summary>The pursuit car and its wheels; cops count a touch from this layer as a ram.</summary>
    public const int CarLayer = 8;

    /// <summary>The same while protected: it still hits the city, but rams do not count.</summary>
    public const int ProtectedLayer = 9;

    /// <summary>A police car's area trigger.</summary>
    public const int CopAreaLayer = 10;
}
