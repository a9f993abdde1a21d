using System.Collections;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Presentation;

/// <summary>
/// The photo tool: shows its direct children one at a time, one per drawn frame, and saves each frame as
/// "imgSand_" + its place among the children + ".png". It starts by itself and needs no input.
/// </summary>
public sealed class ScreenCaptureSaves : Component
{
    /// <summary>The folder on the user's desktop the photos go to when no other is set.</summary>
    public const string PastaPadrao = "FotosSanduiches";

    public const string SemAnterior = "NAO TEM LANCHE ANTERIOR";

    /// <summary>Where the photos go; null for <see cref="PastaPadrao"/> on the user's desktop.</summary>
    public string? pastaSaida { get; set; }

    /// <summary>Whether the run is over: every photo saved, or one could not be (<see cref="falha"/>).</summary>
    public bool terminado { get; private set; }

    /// <summary>Why a photo could not be saved; null while all went well.</summary>
    public string? falha { get; private set; }

    public static string NomeDaFoto(int numero) => $"imgSand_{numero}.png";

    protected override void Start() => StartSequence(PrintarESalvar(PegarChilds()));

    /// <summary>The models, taken once: a child added later is not photographed.</summary>
    private List<GameObject> PegarChilds()
    {
        var modelos = new List<GameObject>(transform.children.Count);
        foreach (var child in transform.children)
        {
            modelos.Add(child.gameObject);
        }
        return modelos;
    }

    private IEnumerator PrintarESalvar(List<GameObject> modelos)
    {
        foreach (var modelo in modelos)
        {
            modelo.SetActive(false);
        }
        var device = World.Device;
        var pasta = pastaSaida ?? Path.Combine(device.Files.DesktopFolder, PastaPadrao);
        for (var i = 0; i < modelos.Count; i++)
        {
            if (i == 0)
            {
                device.Log.Error(SemAnterior);
            }
            else
            {
                modelos[i - 1].SetActive(false);
            }
            modelos[i].SetActive(true);
            yield return WaitForEndOfFrame.Instance;

            var png = World.GetSystem<Screen>().capture.CapturePng();
            device.Log.Info("Local: " + device.Files.DesktopFolder);
            if (!Salvar(pasta, NomeDaFoto(i), png))
            {
                break;
            }
        }
        terminado = true;
    }

    /// <summary>Writes one photo; a folder or file that cannot be written is said once and ends the run.</summary>
    private bool Salvar(string pasta, string nome, byte[] png)
    {
        var files = World.Device.Files;
        try
        {
            files.CreateDirectory(pasta);
            files.WriteAllBytes(Path.Combine(pasta, nome), png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            falha = $"Could not save the sandwich photo {nome} in {pasta}: {error.Message}";
            World.Device.Log.Error(falha);
            return false;
        }
    }
}
