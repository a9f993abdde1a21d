using Grillhouse.Platform.Runtime;

namespace Grillhouse.Platform.Rendering;

/// <summary>
/// What there is to draw: every renderer, text, emitter, camera and light that is enabled on an active object.
/// Components join when they are enabled and leave when disabled or destroyed, so the drawing side never walks
/// the whole hierarchy. Cameras and lights keep the order in which they were enabled.
/// </summary>
public sealed class RenderScene : WorldSystem
{
    private readonly Roster<MeshRenderer> meshRenderers = new();
    private readonly Roster<WorldText> worldTexts = new();
    private readonly Roster<ParticleEmitter> particleEmitters = new();
    private readonly List<Camera> cameraList = [];
    private readonly List<Light> lightList = [];

    public IReadOnlyList<MeshRenderer> renderers => meshRenderers.items;
    public IReadOnlyList<WorldText> texts => worldTexts.items;
    public IReadOnlyList<ParticleEmitter> emitters => particleEmitters.items;
    public IReadOnlyList<Camera> cameras => cameraList;
    public IReadOnlyList<Light> lights => lightList;

    /// <summary>The light of the scene: the first one enabled, or null when there is none.</summary>
    public Light? light => lightList.Count > 0 ? lightList[0] : null;

    internal void Add(MeshRenderer renderer) => meshRenderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => meshRenderers.Remove(renderer);
    internal void Add(WorldText text) => worldTexts.Add(text);
    internal void Remove(WorldText text) => worldTexts.Remove(text);
    internal void Add(ParticleEmitter emitter) => particleEmitters.Add(emitter);
    internal void Remove(ParticleEmitter emitter) => particleEmitters.Remove(emitter);
    internal void Add(Camera camera) => cameraList.Add(camera);
    internal void Remove(Camera camera) => cameraList.Remove(camera);
    internal void Add(Light light) => lightList.Add(light);
    internal void Remove(Light light) => lightList.Remove(light);
}
