using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Controls;

/// <summary>The pieces of the controls page: one row of slots per action, the notice line, reset and back.</summary>
public sealed record ControlsView
{
    public required GameObject Page { get; init; }

    /// <summary>In the order of <see cref="InputAction"/>.</summary>
    public required IReadOnlyList<ControlsRow> Rows { get; init; }

    public required Text Notice { get; init; }
    public required Button Reset { get; init; }
    public required Button Back { get; init; }
}

/// <summary>One action's slots: its two keys and its pad button, each with its caption and the frame shown while it waits.</summary>
public sealed record ControlsRow(ControlSlot Key1, ControlSlot Key2, ControlSlot Pad);

/// <summary>A slot's button, caption and waiting frame.</summary>
public sealed record ControlSlot(Button Button, Text Caption, GameObject Waiting);
