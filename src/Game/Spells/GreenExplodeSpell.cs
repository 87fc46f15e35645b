using System.Numerics;
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// The Toxic Blast caster. Ranks 1-2 show the small reticle and spread the small cloud, ranks 3-4 the
/// bigger reticle and the bigger cloud, so the cloud always fills the ring the player aimed. No target is needed.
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

    /// <summary>The rank from which the reticle and the cloud are the bigger ones.</summary>
    public const float BiggerFromRank = 3f;

    private bool Bigger => Rank >= BiggerFromRank;

    protected override GameObject? CurrentVisual => Bigger ? toxicBlastVisualBigger : greenExplodeVisual;

    protected override IEnumerable<GameObject?> Visuals { get { yield return greenExplodeVisual; yield return toxicBlastVisualBigger; } }

    public void ClickToxicBlast() => Click();

    /// <summary>The hotkey's entry.</summary>
    public void ToxicBlastSpell() => Entry();

    protected override void CastAt(Vector2 at) => Spawn(Bigger ? toxicBlastPrefabBigger : greenExplodePrefab, at);

    protected override void AfterCast() => toxicBlastAudio?.Play();
}
