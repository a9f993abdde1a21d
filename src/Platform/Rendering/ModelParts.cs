using System.Numerics;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>The drawn parts of a model taken on its own, as a photographer sees it: the root's own active flag does not count.</summary>
public static class ModelParts
{
    /// <summary>Looking at a model's front (its +Z side) from a little above.</summary>
    public static readonly Vector3 defaultViewDirection = Vector3.Normalize(new Vector3(0, -0.5f, -1));

    /// <summary>Adds the enabled renderers of the model and of its descendants that are active themselves.</summary>
    public static void Collect(GameObject model, List<MeshRenderer> into)
    {
        foreach (var renderer in model.GetComponents<MeshRenderer>())
        {
            if (renderer.enabled)
            {
                into.Add(renderer);
            }
        }
        foreach (var child in model.transform.children)
        {
            if (child.gameObject.activeSelf && !child.gameObject.IsDestroyed)
            {
                Collect(child.gameObject, into);
            }
        }
    }

    /// <summary>The world box around the renderers, or null when there are none.</summary>
    public static Bounds? BoundsOf(IReadOnlyList<MeshRenderer> renderers)
    {
        Bounds? total = null;
        foreach (var renderer in renderers)
        {
            var box = renderer.bounds;
            total = total is { } sum ? sum.Encapsulate(box) : box;
        }
        return total;
    }
}
