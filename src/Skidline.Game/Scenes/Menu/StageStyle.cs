using Skidline.Engine.Render;
using Skidline.Engine.UI;
using Skidline.Game.Data.Championships;
using Skidline.Game.Icons;

namespace Skidline.Game.Scenes.Menu;

/// <summary>How a stage type looks in the championship screens: the pictogram and colour of its mode's card, and its titles.</summary>
public static class StageStyle
{
    public static (SpriteIcon Icon, Color32 Color) Of(Stages type) => type switch
    {
        Stages.Drift => (GameIcons.Flame, MenuStyle.Violet),
        Stages.TimeLap => (GameIcons.Restart, MenuStyle.Cyan),
        Stages.Pursuit => (GameIcons.Shield, MenuStyle.Red),
        _ => (GameIcons.Trophy, MenuStyle.Orange),
    };

    /// <summary>The mode's name as its card on the modes screen reads.</summary>
    public static string Title(Stages type) => type switch
    {
        Stages.Drift => "DRIFT",
        Stages.TimeLap => "TIME SERIES",
        Stages.Pursuit => "PURSUIT",
        _ => "RACE DAY",
    };

    /// <summary>What a tier's credit text holds for the type: a place, or the target to reach.</summary>
    public static string TargetCaption(Stages type) => type switch
    {
        Stages.Drift => "DRIFT POINTS",
        Stages.TimeLap => "LAP TIMES",
        Stages.Pursuit => "SECONDS",
        _ => "FINISH",
    };

    public static Sprite Badge(Stages type)
    {
        var (icon, color) = Of(type);
        return MenuStyle.Badge("stage-" + type, color, icon);
    }
}
