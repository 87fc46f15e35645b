using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Toxic Blast caster. The reticle follows the rank (ranks 1-2 the small one, 3-4 the bigger one);
/// the cloud switches one rank earlier (rank 1 the small cloud, ranks 2-4 the bigger one). No target is needed.
/// </summary>
public class GreenExplodeSpell : SpellCaster
{
    public GameObject? greenExplodeVisual;
    public GameObject? toxicBlastVisualBigger;
    public GameObject? greenExplodePrefab;
    public GameObject? toxicBlastPrefabBigger;
    public AudioSource? toxicBlastAudio;
    public bool greenExplodeCDTrigger;

    public bool castGreenExplode { get => castSpell; set => castSpell = value; }

    public override AbilitiesCooldown.SpellTypes Spell => AbilitiesCooldown.SpellTypes.GreenExplode;

    private float Rank => Gm?.toxicBlastLevel ?? 1f;

    protected override GameObject? CurrentVisual => Rank >= 3f ? toxicBlastVisualBigger : greenExplodeVisual;

    protected override IEnumerable<GameObject?> Visuals { get { yield return greenExplodeVisual; yield return toxicBlastVisualBigger; } }

    public void ClickToxicBlast() => Click();

    /// <summary>The hotkey's entry.</summary>
    public void ToxicBlastSpell() => Entry();

    protected override void CastAt(Vector2 at) => Spawn(Rank == 1f ? greenExplodePrefab : toxicBlastPrefabBigger, at);

    protected override void AfterCast() => toxicBlastAudio?.Play();
}
