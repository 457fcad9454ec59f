using Skidline.Engine.UI;

namespace Skidline.Game.Frontend;

/// <summary>The intro's two full-screen pictures; each is a button that skips the rest of the intro.</summary>
public sealed record IntroView(Button Logo, Button Splash);
