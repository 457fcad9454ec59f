namespace Skidline.Game.Data.Tracks;

/// <summary>The scenery pieces the track builder can place.</summary>
public enum PropKind { Tree, Pine, Palm, Rock, Building, Lamp, Grandstand, TyreStack, Billboard, Windmill, Sign }
