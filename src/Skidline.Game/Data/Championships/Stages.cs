namespace Skidline.Game.Data.Championships;

/// <summary>The kind of run a championship stage is; the names are shown as the stage-type texts.</summary>
public enum Stages
{
    Race = 0,
    Drift = 1,
    TimeLap = 2,
    Pursuit = 3,
}
