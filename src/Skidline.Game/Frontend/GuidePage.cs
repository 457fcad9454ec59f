using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>One full-screen page of the first-run guide and the button that turns to the next.</summary>
public sealed record GuidePage(GameObject Panel, Button Next);
