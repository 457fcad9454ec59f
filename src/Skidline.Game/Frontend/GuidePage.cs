using Skidline.Engine.UI;
using Skidline.Engine;

namespace Skidline.Game.Frontend;

/// <summary>One full-screen page of the first-run guide, the button that turns to the next, and its close (none on the first-run pages).</summary>
public sealed record GuidePage(GameObject Panel, Button Next, Button? Close);
