namespace Grillhouse.Platform.Device;

/// <summary>How one load request of <see cref="ScriptedRewardOffers"/> ends, and after how many seconds.</summary>
public sealed record ScriptedLoad(bool Succeeds, float AfterSeconds)
{
    public static ScriptedLoad Ready(float afterSeconds = 0) => new(true, afterSeconds);

    public static ScriptedLoad Fails(float afterSeconds = 0) => new(false, afterSeconds);
}
