using Skidline.Game.Economy;

namespace Skidline.Game.Tests.Ads;

/// <summary>An achievement row and a shop in one, recording what it was paid and on which thread.</summary>
internal sealed class Receiver : IAchievmentReward, IShopRewards
{
    public bool IsLive { get; set; } = true;
    public List<string> Paid { get; } = new();
    public List<int> Threads { get; } = new();

    public void GetReward() => Record("row");
    public void GetFreeCashReward() => Record("cash");
    public void GetFreeTokenReward() => Record("diamond");
    public void UpdateSurpriseBox() => Record("box");

    private void Record(string what)
    {
        Paid.Add(what);
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}
