using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Floor;

/// <summary>
/// Draws a customer's look each time it comes in, so a reused pool copy looks like someone new: one body with
/// clothing that fits it, or, very rarely, a surprise look in place of any body.
/// </summary>
public sealed class RoupaAleatoria : Component
{
    public const int MaxBodies = 14;

    /// <summary>The draw from 0 to 999 that shows a surprise look.</summary>
    public const int EasterEggDraw = 39;

    public const int EasterEggOdds = 1000;

    /// <summary>The tag on the parts of a body that wear the drawn clothing (skin and shoes keep theirs).</summary>
    public const string ClothingTag = "Clothing";

    /// <summary>The bodies; each body's parts are recoloured with the drawn clothing.</summary>
    public List<GameObject> modelosPessoa { get; } = [];

    /// <summary>Entry i holds the clothing that fits body i.</summary>
    public List<List<Material>> matModels { get; } = [];

    public bool activateEasterEgg { get; set; }
    public List<GameObject> easterEggs { get; } = [];

    protected override void OnEnable() => CarregarSkinAleatoria();

    public void CarregarSkinAleatoria()
    {
        modelosPessoa.ForEach(body => body.SetActive(false));
        easterEggs.ForEach(egg => egg.SetActive(false));
        if (activateEasterEgg && easterEggs.Count > 0 && RandomEmRange(EasterEggOdds) == EasterEggDraw)
        {
            easterEggs[RandomEmRange(easterEggs.Count)].SetActive(true);
            return;
        }
        if (modelosPessoa.Count == 0)
        {
            return;
        }
        var index = RandomEmRange(modelosPessoa.Count);
        var body = modelosPessoa[index];
        var clothing = DevolverMaterialAleatorio(index);
        if (clothing is not null)
        {
            foreach (var part in body.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.gameObject.tag == ClothingTag))
            {
                part.material = clothing;
            }
        }
        body.SetActive(true);
    }

    public Material? DevolverMaterialAleatorio(int body) =>
        body < matModels.Count && matModels[body].Count > 0 ? matModels[body][RandomEmRange(matModels[body].Count)] : null;

    public int RandomEmRange(int n) => World.Random.Range(0, n);
}
