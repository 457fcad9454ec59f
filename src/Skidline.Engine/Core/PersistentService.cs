namespace Skidline.Engine;

/// <summary>
/// The keep-the-first-instance rule for services that outlive scene loads: the first
/// claimant is kept across loads, any later copy destroys its own object.
/// </summary>
public static class PersistentService
{
    /// <summary>Returns true when <paramref name="self"/> is (now) the kept instance.</summary>
    public static bool Claim<T>(T self, ref T? instance) where T : Component
    {
        // A copy left by another runtime (an earlier test, a restarted host) is not alive here.
        if (instance != null && !instance.IsDestroyed && instance != self && instance.Runtime == self.Runtime)
        {
            self.Runtime.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        self.Runtime.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
