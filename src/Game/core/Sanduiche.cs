using Grillhouse.Platform.Rendering;

namespace Grillhouse.Game.Core;

/// <summary>One sandwich of the catalogue; its id is its index in the catalogue.</summary>
public sealed class Sanduiche(
    int idSanduiche,
    int nivelRaridadeSanduiche,
    Picture? sprSanduiche,
    float tempoPreparoSanduiche,
    float precoSanduiche,
    string nomePortSanduiche,
    string nomeEnglishSanduiche)
{
    public int idSanduiche { get; } = idSanduiche;

    /// <summary>0 common, 1 uncommon, 2 rare, 3 epic, 4 legendary.</summary>
    public int nivelRaridadeSanduiche { get; } = nivelRaridadeSanduiche;

    public Picture? sprSanduiche { get; } = sprSanduiche;

    /// <summary>Seconds a menu slot takes to prepare and sell one, before the staff speed-up.</summary>
    public float tempoPreparoSanduiche { get; } = tempoPreparoSanduiche;

    /// <summary>Sale value of one at sandwich level 0, without the popularity boost.</summary>
    public float precoSanduiche { get; } = precoSanduiche;

    public string nomePortSanduiche { get; } = nomePortSanduiche;
    public string nomeEnglishSanduiche { get; } = nomeEnglishSanduiche;

    /// <summary>Each sandwich level adds this share of the base price to the sale value.</summary>
    public const float BonusPorNivel = 0.05f;

    /// <summary>The sale value of one at a sandwich level, without the popularity boost, in single precision.</summary>
    public float ValorNoNivel(float nivel) => precoSanduiche + precoSanduiche * BonusPorNivel * nivel;
}
