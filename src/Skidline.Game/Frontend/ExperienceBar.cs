using Skidline.Engine.UI;

namespace Skidline.Game.Frontend;

/// <summary>The modes screen's experience line: the current experience, the requirement and the bar.</summary>
public sealed record ExperienceBar(Text Current, Text Require, Image Fill);
