using System.Numerics;

namespace Grillhouse.Desktop.Rendering;

/// <summary>
/// Fills a run of batches on a few pool threads while the drawing thread draws them in order, each as soon as it is
/// full: moving vertices on the processor then overlaps the driver's work on the batches before, where it used to
/// come all before it. Batches are handed out in order, one at a time, so the first ones fill first; the drawing
/// thread fills one itself rather than sit waiting. Each batch is filled by one thread, so what is drawn does not
/// depend on which.
/// </summary>
internal sealed class BatchFiller : IThreadPoolWorkItem, IDisposable
{
    // The software driver's own threads rest while the world is being handed to it; a few of them can fill.
    private static readonly int helpers = Math.Clamp(Environment.ProcessorCount - 1, 0, 3);

    private readonly Lock gate = new();
    private readonly List<ManualResetEventSlim> filled = [];
    private IReadOnlyList<MeshBatch> batches = [];
    private Vector4 eye;
    private int start;
    private int next;
    private int end;

    /// <summary>Starts filling the batches from <paramref name="first"/> up to <paramref name="last"/>, not included, for the eye.</summary>
    public void Start(IReadOnlyList<MeshBatch> batches, int first, int last, Vector4 eye)
    {
        Finish();
        while (filled.Count < last)
        {
            filled.Add(new ManualResetEventSlim());
        }
        for (var i = first; i < last; i++)
        {
            filled[i].Reset();
        }
        // Under the lock, so that a helper still running from an earlier start sees the new run whole or not at all.
        lock (gate)
        {
            this.batches = batches;
            this.eye = eye;
            start = first;
            next = first;
            end = last;
        }
        for (var i = Math.Min(helpers, last - first - 1); i > 0; i--)
        {
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    /// <summary>Returns once the batch at the index is filled, filling others meanwhile.</summary>
    public void Await(int index)
    {
        var done = filled[index];
        while (!done.IsSet)
        {
            if (!FillNext())
            {
                done.Wait();
            }
        }
    }

    /// <summary>Returns once the whole run is filled, so that none is still being written when a batch is emptied.</summary>
    public void Finish()
    {
        for (var i = start; i < end; i++)
        {
            Await(i);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (FillNext())
        {
        }
    }

    private bool FillNext()
    {
        MeshBatch batch;
        Vector4 from;
        int index;
        lock (gate)
        {
            if (next >= end)
            {
                return false;
            }
            index = next++;
            batch = batches[index];
            from = eye;
        }
        batch.Fill(from);
        filled[index].Set();
        return true;
    }

    public void Dispose()
    {
        Finish();
        foreach (var done in filled)
        {
            done.Dispose();
        }
    }
}
