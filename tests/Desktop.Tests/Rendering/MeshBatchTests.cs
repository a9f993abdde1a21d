/*
 * Follows a MeshBatch through its life: Begin, then Add for each placed shape, then a fill for a
 * given eye position, then Draw. The first test leaves the filling to a BatchFiller and awaits
 * each batch before looking at it; the second calls Fill itself and draws the result. Both judge
 * the batch by its Filled counts.
 */
using System.Numerics;
using Grillhouse.Desktop.Rendering;
using Raylib_cs;

namespace Grillhouse.Desktop.Tests.Rendering;

/// <summary>Batches filled off the drawing thread, and what they send to the graphics card.</summary>
[Collection("Window")]
[Trait("Category", "Window")]
public sealed class MeshBatchTests(WindowFixture window)
{
    /// <summary>One triangle in the plane z = 0 whose front faces +Z.</summary>
    private static readonly MeshShape triangle = new(
        [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
        [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
        [0, 1, 2]);

    /// <summary>
    /// On the side the triangle faces, so none is left out and the counts in the threaded test are
    /// exact.
    /// </summary>
    private static readonly Vector4 eyeInFront = new(0, 0, 5, 1);

    [SkippableFact]
    public void Every_batch_of_a_run_is_filled_once_with_its_own_shapes_whichever_thread_fills_it()
    {
        window.Require();
        window.Run(() =>
        {
            var batches = Enumerable.Range(0, 7).Select(_ => new MeshBatch()).ToList();
            using var filler = new BatchFiller();
            try
            {
                for (var run = 0; run < 60; run++)
                {
                    // Runs of every length from one batch, and from a batch past the first, as the see-through pass starts.
                    var first = run % 2;
                    // The end is exclusive and never passes the seventh batch. In run 9 the first
                    // is 1 and the last is 1 + 1 + 9 % 6 = 5, so batches 1 to 4 are filled.
                    var last = first + 1 + run % (batches.Count - first);
                    for (var i = first; i < last; i++)
                    {
                        batches[i].Begin(default);
                        for (var n = 0; n < Count(run, i); n++)
                        {
                            // Moving along X keeps the triangle in its plane, still facing the
                            // eye.
                            batches[i].Add(triangle, Matrix4x4.CreateTranslation(n, 0, 0));
                        }
                    }
                    filler.Start(batches, first, last, eyeInFront);
                    // Every third run is finished whole, as the drawer does before it empties its batches.
                    if (run % 3 == 2)
                    {
                        filler.Finish();
                    }
                    for (var i = first; i < last; i++)
                    {
                        // Another thread may still be filling this batch, so its counts are read
                        // after the wait. After Finish, the wait must still return.
                        filler.Await(i);
                        Assert.Equal((3 * Count(run, i), Count(run, i)), batches[i].Filled);
                    }
                }
            }
            finally
            {
                batches.ForEach(b => b.Dispose());
            }
        });

        // Gives 1 to 40, never an empty batch: run 2, batch 3 gives 1 + 53 % 40 = 14. Within a run
        // the seven batches have different counts, and a batch's count changes from one run to the
        // next, so mixed-up or leftover shapes show.
        static int Count(int run, int batch) => 1 + (run * 7 + batch * 13) % 40;
    }

    /// <summary>
    /// The eye's place on the Z axis and the number of triangles kept from there.
    /// </summary>
    public static TheoryData<string, float, int> Eyes() => new()
    {
        { "in front", 5, 1 },
        { "behind", -5, 0 },
    };

    [SkippableTheory]
    [MemberData(nameof(Eyes))]
    public void A_triangle_turned_away_from_the_eye_is_left_out_and_a_batch_of_none_draws_nothing(string eye, float z, int kept)
    {
        window.Require();
        window.Run(() =>
        {
            using var batch = new MeshBatch();
            var surface = Raylib.LoadMaterialDefault();
            try
            {
                batch.Begin(default);
                batch.Add(triangle, Matrix4x4.Identity);
                batch.Fill(new Vector4(0, 0, z, 1));
                Raylib.BeginDrawing();
                // Draw tells whether it sent anything, which must be false once the only triangle
                // is left out.
                var drew = batch.Draw(surface);
                Raylib.EndDrawing();

                Assert.Equal(kept, batch.Filled.triangles);
                Assert.True(drew == (kept > 0), $"seen from {eye}, a batch of {kept} triangles drew: {drew}");
            }
            finally
            {
                Raylib.UnloadMaterial(surface);
            }
        });
    }
}
