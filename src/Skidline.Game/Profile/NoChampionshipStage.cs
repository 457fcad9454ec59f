namespace Skidline.Game.Profile;

/// <summary>Stands in where a scene has no championship saver: nothing is ever cleared or saved.</summary>
public sealed class NoChampionshipStage : IChampionshipStage
{
    public bool CheckIsLevelCleared() => false;

    public void SaveChampionship() { }
}
