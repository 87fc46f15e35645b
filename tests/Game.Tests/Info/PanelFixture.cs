
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Tests.Info;

/// <summary>A bare world with a run-state record (every multiplier 1) and the cooldown record, for the info panels.</summary>
internal sealed class PanelFixture
{
    public World World { get; }
    public GameManager Gm { get; private set; }
    public AbilitiesCooldown Cd { get; }

    public PanelFixture()
    {
        World = new World();
        World.MakeCurrent();
        Gm = NewRecord();
        Cd = new GameObject("Abilities").AddComponent<AbilitiesCooldown>();
        Gm.abilitiesCD = Cd;
    }

    /// <summary>A fresh record in the place of the old one, as a reload makes.</summary>
    public GameManager NewRecord()
    {
        var g = new GameObject("GameManager").AddComponent<GameManager>();
        GameManager.instance = g;
        g.healthUpgrade = g.meleeDamageUpgrade = g.rangedDamageUpgrade = 1f;
        g.spellDamageUpgrade = g.healingUpgrade = g.astrinaBonusFireDamage = g.difficultyMultiplier = 1f;
        g.freezeExtraDamage = 1f;
        g.currentLevel = 1;
        g.english = true;
        if (Gm != null) g.abilitiesCD = Gm.abilitiesCD;
        Gm = g;
        return g;
    }

    /// <summary>A hidden card holding panel <typeparamref name="T"/>; <see cref="Show"/> shows it.</summary>
    public T Card<T>() where T : Component, new()
    {
        var o = new GameObject("Card");
        o.SetActive(false);
        return o.AddComponent<T>();
    }

    public static Text NewText(string scene = "scene text")
    {
        var t = new GameObject("Text").AddComponent<Text>();
        t.text = scene;
        return t;
    }

    public static void Show(Component panel)
    {
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
    }
}
