/*
 * Checks two kinds of random choice that behave differently when a pooled character is switched
 * off and on. RoupaAleatoria draws again on each activation and shows either one body in one of
 * its own clothing materials or the surprise object. RandomIdleAnim draws once, and its animator
 * parameter must survive later activations. The clothing tests toggle the object without stepping
 * the host, so the look has to be complete as soon as SetActive returns.
 */
using Grillhouse.Game.Floor;
using Grillhouse.Platform.Rendering;
using Grillhouse.Platform.Runtime;

namespace Grillhouse.Game.Tests.Floor;

/// <summary>A customer's look drawn on every entry, and an idle kept from the first start.</summary>
public sealed class CustomerLookTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private (GameObject customer, RoupaAleatoria look) Customer(bool easterEgg, int bodies = 4)
    {
        var customer = game.World.CreateObject("Customer");
        // Switched off while its lists are filled, since activation is what triggers the draw and
        // it needs the bodies and materials in place.
        customer.SetActive(false);
        var look = customer.AddComponent(new RoupaAleatoria { activateEasterEgg = easterEgg });
        for (var i = 0; i < bodies; i++)
        {
            var body = game.World.CreateObject($"Body {i}", customer.transform);
            var shirt = game.World.CreateObject("Shirt", body.transform);
            // Only the shirt carries the clothing tag; the untagged face beside it shows whether
            // other renderers are left alone.
            shirt.tag = RoupaAleatoria.ClothingTag;
            shirt.AddComponent<MeshRenderer>();
            game.World.CreateObject("Face", body.transform).AddComponent<MeshRenderer>();
            look.modelosPessoa.Add(body);
            // matModels runs parallel to modelosPessoa: entry i holds the four materials for body
            // i. Each name carries both numbers, which makes every pairing distinguishable.
            look.matModels.Add([.. Enumerable.Range(0, 4).Select(c => new Material(Rgba.White, $"Body {i} clothing {c}"))]);
        }
        look.easterEggs.Add(game.World.CreateObject("Surprise", customer.transform));
        return (customer, look);
    }

    /// <summary>
    /// Names the look now shown, after checking that exactly one body or surprise is active and
    /// that the clothing belongs to that body. The shirt was created before the face, so it is
    /// expected first among the renderers.
    /// </summary>
    private static string Look(RoupaAleatoria look)
    {
        var shown = look.modelosPessoa.Where(b => b.activeSelf).ToList();
        var surprise = look.easterEggs.Count(e => e.activeSelf);
        Assert.Equal(1, shown.Count + surprise);
        if (surprise == 1)
        {
            return "surprise";
        }
        var parts = shown[0].GetComponentsInChildren<MeshRenderer>();
        Assert.Contains(parts[0].material, look.matModels[look.modelosPessoa.IndexOf(shown[0])]);
        Assert.Equal("Material", parts[1].material.ToString()[..8]);
        return $"{shown[0].name} {parts[0].material.name}";
    }

    [Fact]
    public void Every_entry_shows_one_body_in_clothing_that_fits_it_and_reuse_draws_afresh()
    {
        var (customer, look) = Customer(easterEgg: false);
        var looks = new HashSet<string>();
        for (var entry = 0; entry < 3000; entry++)
        {
            customer.SetActive(true);
            looks.Add(Look(look));
            customer.SetActive(false);
        }

        // Four bodies times four materials give 16 looks. Over 3000 even draws, missing one of
        // them by chance is practically impossible.
        Assert.Equal(16, looks.Count);
    }

    [Fact]
    public void The_surprise_look_is_rare_and_hides_every_body()
    {
        var (customer, look) = Customer(easterEgg: true);
        var surprises = 0;
        for (var entry = 0; entry < 20_000; entry++)
        {
            customer.SetActive(true);
            surprises += Look(look) == "surprise" ? 1 : 0;
            customer.SetActive(false);
        }

        // The range allows for chance: 5 to 40 in 20,000 entries is between one in 4000 and one in
        // 500.
        Assert.InRange(surprises, 5, 40);
    }

    [Fact]
    public void A_reused_character_keeps_the_idle_drawn_at_its_first_start()
    {
        var character = game.World.CreateObject("Customer");
        var animator = character.AddComponent<Animator>();
        var idle = character.AddComponent(new RandomIdleAnim());
        // The choices are in place before the first step, and the value read after that step is
        // the reference for the rest of the test.
        idle.possiveisAnimacoes.AddRange([0, 1, 2]);
        game.Host.Step();
        var first = animator.GetInteger(RandomIdleAnim.Parameter);

        for (var entry = 0; entry < 20; entry++)
        {
            character.SetActive(false);
            character.SetActive(true);
            game.Host.Step();
        }

        Assert.InRange(first, 0, 2);
        Assert.Equal(first, animator.GetInteger(RandomIdleAnim.Parameter));
    }
}
