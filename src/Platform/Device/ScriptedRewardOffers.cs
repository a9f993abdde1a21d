namespace Grillhouse.Platform.Device;

/// <summary>
/// Offers for tests: each load request takes the next scripted answer; a request with none left stays in flight
/// for ever, so an unscripted service never has an offer ready. It keeps the moment of every request, in seconds
/// of time it was advanced through.
/// </summary>
public sealed class ScriptedRewardOffers : IRewardOffers
{
    private readonly Queue<ScriptedLoad> answers = [];
    private readonly List<float> requestedAt = [];
    private ScriptedLoad? inFlight;
    private float inFlightFor;
    private float elapsed;

    public event Action? Loaded;
    public event Action? FailedToLoad;

    /// <summary>A test may set it to stand for an offer the platform withdrew, or one that turned up on its own.</summary>
    public bool IsReady { get; set; }

    public IReadOnlyList<float> RequestedAt => requestedAt;

    public ScriptedRewardOffers Then(ScriptedLoad answer)
    {
        answers.Enqueue(answer);
        return this;
    }

    public void Load(string adUnitId)
    {
        IsReady = false;
        requestedAt.Add(elapsed);
        inFlight = answers.TryDequeue(out var answer) ? answer : null;
        inFlightFor = 0;
    }

    public void Advance(float seconds)
    {
        elapsed += seconds;
        if (inFlight is null)
        {
            return;
        }
        inFlightFor += seconds;
        if (inFlightFor < inFlight.AfterSeconds - 1e-4f)
        {
            return;
        }
        var done = inFlight;
        inFlight = null;
        IsReady = done.Succeeds;
        (done.Succeeds ? Loaded : FailedToLoad)?.Invoke();
    }
}
