using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The pieces of the settings canvas the settings screen works: its buttons, icons and option highlights.</summary>
public sealed record SettingsView
{
    public required GameObject Canvas { get; init; }
    public required Button Close { get; init; }
    public required Button GeneralTab { get; init; }
    public required Button GraphicsTab { get; init; }
    public required GameObject GeneralHighlight { get; init; }
    public required GameObject GraphicsHighlight { get; init; }
    public required GameObject GeneralPanel { get; init; }
    public required GameObject GraphicsPanel { get; init; }
    public required Button Sound { get; init; }
    public required Button Music { get; init; }
    public required Sprite SoundOn { get; init; }
    public required Sprite SoundOff { get; init; }
    public required Sprite MusicOn { get; init; }
    public required Sprite MusicOff { get; init; }
    public required Button SpeedUnit { get; init; }
    public required GameObject KphHighlight { get; init; }
    public required GameObject MphHighlight { get; init; }

    /// <summary>Switches the time trial's ghost lap; its text says ON or OFF.</summary>
    public required Button Ghost { get; init; }
    public required Text GhostState { get; init; }
    public required Sprite GhostOn { get; init; }
    public required Sprite GhostOff { get; init; }

    /// <summary>Auto gas, pedals left, pedals right: the stored control index is the position here.</summary>
    public required OptionRow Controls { get; init; }

    /// <summary>Low, medium, high: the stored graphics index is the position here.</summary>
    public required OptionRow Qualities { get; init; }
}
