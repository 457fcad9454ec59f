using Skidline.Engine.UI;

namespace Skidline.Game.Economy.Ads;

/// <summary>What one card promotes: a name, its line and its picture.</summary>
public sealed record Sponsor(string Name, string Line, Sprite Picture);
