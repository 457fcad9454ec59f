/*
 * Carries one canvas's object references from the code that builds it to the code that fills it
 * in; each member is required and init-only, so a view is complete when created and its references
 * can't be reassigned, though the widgets stay changeable.
 */
using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>The profile canvas: level and experience, the play statistics and its back button.</summary>
public sealed record ProfileView
{
    public required GameObject Canvas { get; init; }
    public required Button Back { get; init; }
    public required Text CurrentLevel { get; init; }
    public required Text NextLevel { get; init; }
    public required Text CurrentExp { get; init; }
    public required Text RequireExp { get; init; }
    public required Image FillBar { get; init; }
    public required Text Races { get; init; }
    public required Text Wins { get; init; }
    public required Text TasksDone { get; init; }
    public required Text DriftPoints { get; init; }
    public required Text Pursuits { get; init; }
    public required Text PlayTime { get; init; }
}
