/*
 * Builds the power-up screen's controls under a screen object it is given, and ties them to a shop
 * component that lives elsewhere on the canvas. Build creates the shop first, because each section
 * then stores its labels, panels and sounds in the shop's fields, while the translation component
 * receives the texts that change with the language. Rows follow the order of PowerUpTable.All, and
 * that index links a power-up, its place on screen and its entry in shop.tiles. The rows must
 * exist before the badges, which are found through shop.tiles. After building, control passes by
 * button clicks into the shop, the settings and the screen's own components.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The power-up screen: the balance, the budget line and the spending-mode button at the top; the
/// seventeen rows (name, one pip per level, the next price, BUY or MAX) in two columns; the selected row's
/// details in a strip below; the refund and +100 Blood Shard videos and BACK at the bottom; the bonus
/// summary as a panel of its own. The shop component itself stands on an object that is active from the
/// scene's start, so its start step runs whether or not the screen is ever opened.
/// </summary>
internal static class PowerUpScreenBuilder
{
    /// <summary>
    /// A step of 66 leaves 4 units between rows 62 high. The ninth row stands at 250 - 66 * 8 =
    /// -278, so its highlight frame, 72 high, ends at -314, just above the details strip, whose top
    /// edge is at -315.
    /// </summary>
    private const float RowWidth = 900f, RowHeight = 62f, RowStep = 66f, TopRowY = 250f;
    /// <summary>
    /// Index 9 starts the right column at the top again. A tenth row on the left would run into the
    /// details strip.
    /// </summary>
    private const int RowsInLeftColumn = 9;
    /// <summary>
    /// StripY is shared by the details strip and the messages, so a message lands exactly over the
    /// details.
    /// </summary>
    private const float StripY = -355f, BottomY = -455f;

    private static readonly Color RowColor = new(0.16f, 0.13f, 0.22f, 0.95f);
    private static readonly Color PipOff = new(0.30f, 0.27f, 0.34f);
    /// <summary>
    /// Also colours the MAX label, so a change here shows in both places.
    /// </summary>
    private static readonly Color PipOn = new(0.95f, 0.22f, 0.30f);
    private static readonly Color BuyColor = new(0.24f, 0.46f, 0.28f);
    private static readonly Color VideoColor = new(0.22f, 0.30f, 0.50f);
    private static readonly Color CategoryColor = new(0.75f, 0.85f, 1f);
    /// <summary>The selected row's details cover the strip's hint completely.</summary>
    private static readonly Color DetailColor = new(0.12f, 0.10f, 0.17f, 1f);

    /// <summary>Where the row of power-up <paramref name="i"/> (purchase order) stands.</summary>
    public static (float X, float Y) RowPlace(int i) =>
        i < RowsInLeftColumn ? (-470f, TopRowY - RowStep * i) : (470f, TopRowY - RowStep * (i - RowsInLeftColumn));

    /// <summary>
    /// Needs gm.settings to be set already. gm.shopRoom is optional, but it must be set before this
    /// call if the gold shop texts are to be linked.
    /// </summary>
    public static void Build(GameManager gm, Transform canvas, GameObject screen)
    {
        var s = screen.transform;
        // The shop: on an object of its own that is never hidden (see above).
        var shopObject = Node("Power Up Shop", canvas);
        var shop = shopObject.AddComponent<PowerUpScript>();
        // The shop's references are set before the sections are built, since those read gm and
        // fill the shop's fields.
        shop.gm = gm;
        gm.powerUpScript = shop;
        // The options screen also copies gm.powerUpScript into the settings, as it stands when
        // that screen is built. Setting it here too means the settings end up with this shop
        // whichever screen is built first.
        gm.settings!.powerUpScript = shop;
        var texts = screen.AddComponent<PowerUpTranslations>();
        gm.settings.powerUpTranslations = texts;
        var onEnable = screen.AddComponent<OnEnablePowerUp>();
        onEnable.gm = gm;

        BuildTopBar(gm, shop, onEnable, texts, s);
        BuildRows(gm, shop, texts, s);
        BuildMessages(shop, texts, s);
        BuildBottom(shop, onEnable, texts, s);
        BuildSummary(gm, s);

        // The sounds hang under the screen, not under the shop's object, so their objects are
        // inactive while the screen is hidden.
        var sounds = Node("Sounds", s).transform;
        shop.upgradeBought = Sound("Upgrade Bought", sounds, SoundKind.Effect("coin", 1));
        shop.error = Sound("Error", sounds, SoundKind.Effect("error", 1));
        shop.upgradesReturned = Sound("Upgrades Returned", sounds, SoundKind.Effect("heal", 1));

        // The scene objects the unit power-ups show while bought (on their rows).
        gm.pyromancerAnimBought = Badge(shop, PowerUpTable.Pyromancer, "Pyromancer Bought");
        gm.necromancerAnimBought = Badge(shop, PowerUpTable.Necromancer, "Necromancer Bought");

        // The gold shop texts the power-ups rewrite.
        if (gm.shopRoom is { } room)
        {
            // Without a shop room these four fields are left as they were.
            shop.ingameBuyMelee = room.upgradeMeleeDamageText;
            shop.ingameBuyRanged = room.upgradeRangedDamageText;
            shop.ingameBuyHealth = room.upgradeHealthText;
            shop.ingameBuySpellDamage = room.upgradeSpellDamageText;
        }
    }

    /// <summary>
    /// Adds a hidden star to a power-up's row. The row is found by its index in PowerUpTable.All,
    /// which is also its index in shop.tiles; a power-up outside the table gives -1 and the lookup
    /// throws.
    /// </summary>
    private static GameObject Badge(PowerUpScript shop, PowerUp row, string name)
    {
        var tile = shop.tiles[Array.IndexOf(PowerUpTable.All, row)];
        // The MAX label is a direct child of the row's button, so its parent is the row itself and
        // the badge's position is measured from the row's centre.
        var parent = tile.maxLevel!.transform.Parent!;
        var badge = Panel(name, parent, -440f + 30f, 0f, 40f, 40f, Color.white, "icon/star", active: false);
        badge.raycastTarget = false;
        return badge.gameObject;
    }

    private static void BuildTopBar(GameManager gm, PowerUpScript shop, OnEnablePowerUp onEnable, PowerUpTranslations texts, Transform s)
    {
        var balance = Node("Blood Shards", s, -800f, 330f).transform;
        Panel("Shard Icon", balance, -40f, 0f, 60f, 60f, Color.white, "icon/shard");
        var text = Label("Current Blood Shards", balance, 110f, 0f, 180f, 60f, "0", 42, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The shop and the screen's component hold the same label, so there is one balance text
        // and whichever writes last decides what it shows.
        shop.currentBloodShardsText = text;
        onEnable.bloodShardsText = text;

        var effects = Node("Shards Spent", balance, 0f, 0f).transform;
        // Makes one hidden effect at the balance. The burst sits inside a node of its own, so
        // switching that node shows or hides the whole effect; the four differ in sprite and grow
        // from 160 to 280 units.
        GameObject Effect(string name, string sprite, float size)
        {
            var o = Node(name, effects, active: false);
            Panel("Burst", o.transform, 0f, 0f, size, size, Color.white, sprite).raycastTarget = false;
            return o;
        }
        shop.shardSpentOne = Effect("Shard Spent One", "fx/spark", 160f);
        shop.shardSpentTwo = Effect("Shard Spent Two", "fx/bless", 200f);
        shop.shardSpentThree = Effect("Shard Spent Three", "fx/summon", 240f);
        shop.shardSpentFour = Effect("Shard Spent Four", "fx/explosion", 280f);

        // Both budget labels hang under this one node, which the shop and the settings each
        // receive, so either can hide the caption and the figure together.
        var budget = Node("Max Blood Shards Text", s, -250f, 330f);
        shop.maxBloodShardsText = budget;
        texts.usedOnUpgrades = Label("Used On Upgrades", budget.transform, -95f, 0f, 360f, 56f, "Used on power-ups:", 30, Dim, TextAnchor.MiddleRight);
        shop.upgradesSpentBloodShardsText = Label("Upgrades Spent", budget.transform, 205f, 0f, 200f, 56f, "0/1200", 34, Ink, TextAnchor.MiddleLeft, FontStyle.Bold);

        var settings = gm.settings!;
        settings.maxBloodShardsText = budget;
        // The button's own caption is empty because the two labels below it carry the text, one
        // shown at a time. The handler is the same one the options screen's mode button uses.
        var mode = MakeButton("Blood Shard Mode", s, 470f, 330f, 420f, 64f, "", settings.ChangeBloodShards, settings, 28);
        var choose = Label("Choose", mode.transform, 0f, 0f, 400f, 60f, "MODE: CHOOSE (1200 BUDGET)", 26, Ink, TextAnchor.MiddleCenter, FontStyle.Bold).gameObject;
        var all = Label("All", mode.transform, 0f, 0f, 400f, 60f, "MODE: ALL POWER-UPS", 26, Ink, TextAnchor.MiddleCenter, FontStyle.Bold, active: false).gameObject;
        // Added to a list, because the settings' single pair of label fields holds the options
        // screen's labels. The order is (choose, all), and each call to Build adds another pair.
        settings.moreBloodShardLabels.Add((choose, all));
    }

    /// <summary>
    /// Makes one row per power-up and fills two records for it: a tile with the objects the shop
    /// switches, and a set of texts for translation. Tiles are stored by table index, texts by the
    /// power-up's Tile key.
    /// </summary>
    private static void BuildRows(GameManager gm, PowerUpScript shop, PowerUpTranslations texts, Transform s)
    {
        var rows = Node("Power Up Rows", s).transform;
        var strip = Panel("Details", s, 0f, StripY, 1860f, 80f, PanelColor, "ui/panel").transform;
        Label("Hint", strip, 0f, 0f, 1800f, 70f, "Choose a power-up to read what it does. Bought power-ups last for every run.", 28, Dim);
        var tiles = new PowerUpTile[PowerUpTable.All.Length];
        for (int i = 0; i < PowerUpTable.All.Length; i++)
        {
            // Declared inside the loop, so each row's click handler keeps its own power-up.
            var row = PowerUpTable.All[i];
            var words = PowerUpTexts.Of(row.Tile);
            var (x, y) = RowPlace(i);
            var tile = new PowerUpTile();
            var t = new PowerUpTranslations.TileTexts();

            // 12 wider and 10 higher than the row, so a rim of 6 units shows at the sides and 5
            // above and below. It is made before the button and beside it, not inside it, so that
            // the row covers its middle.
            tile.frame = Panel("Frame " + row.Tile, rows, x, y, RowWidth + 12f, RowHeight + 10f, HighlightColor, HighlightSprite, active: false).gameObject;
            var select = MakeButton("Power Up " + row.Tile, rows, x, y, RowWidth, RowHeight, "", () =>
            {
                shop.Select(row);
                // Both pop-ups are removed before one may be shown. They share one place, and
                // removing them afterwards would close the one just opened.
                shop.RemovePyroPopup();
                shop.RemoveNecropopup();
                if (row == PowerUpTable.Pyromancer) shop.PyromancerPopup();
                if (row == PowerUpTable.Necromancer) shop.NecromancerPopup();
            }, null, 28, RowColor);
            var r = select.transform;
            t.label = Label("Name", r, -255f, 0f, 340f, 56f, words.English, 30, Ink, TextAnchor.MiddleLeft, FontStyle.Bold);

            var gems = new GameObject?[row.TopLevel];
            for (int g = 0; g < row.TopLevel; g++)
            {
                // Pips stand 34 apart from -40, so the fifth is at 96 and ends at 109, short of
                // the cost icon that begins at 112. A sixth would be at 130, right on top of that
                // icon.
                float gx = -40f + 34f * g;
                Panel("Pip " + (g + 1), r, gx, 0f, 24f, 24f, PipOff, "ui/white").raycastTarget = false;
                // The lit gem is slightly larger than the grey pip and lies over it, so showing a
                // level means switching on the gem alone; the pip stays as it is.
                var gem = Panel("Gem " + (g + 1), r, gx, 0f, 26f, 26f, PipOn, "ui/white", active: false);
                gem.raycastTarget = false;
                Panel("Shard", gem.transform, 0f, 0f, 22f, 22f, new Color(1f, 0.85f, 0.5f), "icon/shard").raycastTarget = false;
                gems[g] = gem.gameObject;
            }
            tile.gems = gems;

            {
                Panel("Cost Shard", r, 130f, 0f, 36f, 36f, Color.white, "icon/shard").raycastTarget = false;
                // Shows the first level's price, so every table row needs at least one price.
                var cost = Label("Blood Cost", r, 200f, 0f, 100f, 56f, NumberFormat.Plain(row.Prices[0]), 30, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
                // Only these rows give the shop their price label. In the others nothing keeps a
                // reference to it, so the first price stays on show.
                if (row.WritesPrice) tile.bloodCost = cost;
            }
            // Chosen once per row from its Tile key. A key without a case of its own falls to the
            // last arm, which buys the Necromancer, so a new power-up in the table needs a new
            // case.
            var buyOperation = BuyOperation(row);
            Action buyHandler = () => buyOperation(shop);
            var buy = MakeButton("Buy " + row.Tile, r, 365f, 0f, 150f, 50f, "", buyHandler, shop, 26, BuyColor);
            t.buy = Label("Text", buy.transform, 0f, 0f, 140f, 48f, PowerUpTexts.EnglishBuy, 26, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
            tile.buyButton = buy.gameObject;
            // Takes the same place as the BUY button and starts hidden, so a row begins with BUY
            // showing.
            tile.maxLevel = Label("Max Level", r, 365f, 0f, 150f, 50f, "MAX", 30, PipOn, TextAnchor.MiddleCenter, FontStyle.Bold, active: false).gameObject;

            // The row's details, shown in the strip while the row is selected.
            var chosen = Node("Chosen " + row.Tile, strip, active: false).transform;
            // Opaque and larger than the hint (1850 by 72 against 1800 by 70), so the hint need
            // not be switched off while details are shown.
            Panel("Backdrop", chosen, 0f, 0f, 1850f, 72f, DetailColor, "ui/panel").raycastTarget = false;
            t.category = Label("Category", chosen, -820f, 0f, 180f, 60f, words.EnglishCategory, 26, CategoryColor, TextAnchor.MiddleCenter, FontStyle.Bold);
            t.name = Label("Name", chosen, -560f, 0f, 320f, 60f, words.English, 32, Gold, TextAnchor.MiddleLeft, FontStyle.Bold);
            t.bonus = Label("Bonus", chosen, 220f, 0f, 1240f, 70f, words.EnglishBonus, 26, Ink, TextAnchor.MiddleLeft);
            // Long bonus texts must break into lines: the label begins at -400, where the name's
            // box ends, and has only 70 units of height.
            t.bonus.wrap = true;
            t.caption = Label("Caption", chosen, 0f, 50f, 600f, 30f, PowerUpTexts.EnglishCaption, 22, Dim, active: false);
            tile.chosen = chosen.gameObject;

            tiles[i] = tile;
            texts.tiles[row.Tile] = t;
        }
        shop.tiles = tiles;

        // The unit power-ups' info pop-ups, in the free place under the right column.
        var (px, py) = RowPlace(PowerUpTable.All.Length);
        // The place is that of the row after the last. With seventeen power-ups it is index 17,
        // the ninth place on the right at y = -278; with eighteen it would be y = -344, on top of
        // the details strip.
        GameObject Popup(string name, string text)
        {
            var p = Panel(name, rows, px, py, RowWidth, RowHeight, new Color(0.20f, 0.10f, 0.06f, 0.95f), "ui/panel", active: false);
            p.raycastTarget = false;
            Label("Text", p.transform, 0f, 0f, RowWidth - 30f, RowHeight, text, 24, Ink).wrap = true;
            return p.gameObject;
        }
        // Each language has its own panel with fixed text, and all four panels share one place, so
        // no more than one should be visible.
        shop.pyroPopup = Popup("Pyro Popup", PowerUpTexts.PyroPopupEnglish);
        shop.pyroPopupChinese = Popup("Pyro Popup Chinese", PowerUpTexts.PyroPopupChinese);
        shop.necroPopup = Popup("Necro Popup", PowerUpTexts.NecroPopupEnglish);
        shop.necroPopupChinese = Popup("Necro Popup Chinese", PowerUpTexts.NecroPopupChinese);
    }

    /// <summary>The buy operation of a row, as its scene button calls it.</summary>
    private static Action<PowerUpScript> BuyOperation(PowerUp row) => row.Tile switch
    {
        "MeleeDamage" => s => s.MeleeDamageBought(),
        "health" => s => s.HealthBought(),
        "dwarves" => s => s.DwarfBought(),
        "archers" => s => s.ArcherBought(),
        "RangedDamage" => s => s.RangedDamageBought(),
        "MaxRange" => s => s.MaxRangeBought(),
        "Projectiles" => s => s.ProjectilesBought(),
        "Gold" => s => s.GoldBought(),
        "SpellDamage" => s => s.SpellDamageBought(),
        "Healing" => s => s.HealingBought(),
        "Cooldown" => s => s.CooldownBought(),
        "FrostShock" => s => s.FrostShockBought(),
        "FireTornado" => s => s.TornadoBought(),
        "RerollUpgrades" => s => s.RerollUpgradesBought(),
        "Teleport" => s => s.TeleportBought(),
        "Pyromancer" => s => s.PyromancerBought(),
        _ => s => s.NecromancerBought(),
    };

    private static void BuildMessages(PowerUpScript shop, PowerUpTranslations texts, Transform s)
    {
        // Makes a hidden message with the size and place of the details strip, which it covers
        // while shown. It returns the panel for switching and hands out the label for callers that
        // need to change its text.
        GameObject Message(string name, string text, Color color, out Text label)
        {
            var p = Panel(name, s, 0f, StripY, 1860f, 80f, color, "ui/panel", active: false);
            p.raycastTarget = false;
            label = Label("Text", p.transform, 0f, 0f, 1800f, 70f, text, 32, new Color(1f, 0.88f, 0.72f), TextAnchor.MiddleCenter, FontStyle.Bold);
            return p.gameObject;
        }
        var red = new Color(0.38f, 0.05f, 0.06f, 0.97f);
        shop.notEnoughShards = Message("Not Enough Shards", PowerUpTexts.NotEnoughEnglish, red, out var one);
        shop.allShardsSpent = Message("All Shards Spent", PowerUpTexts.AllSpentEnglish, red, out var two);
        shop.powerUpsRefunded = Message("Power Ups Refunded", "All power-ups refunded: every Blood Shard spent on them is back.",
            new Color(0.10f, 0.26f, 0.14f, 0.97f), out _);
        // Only the two error labels are passed on for translation; the refund message's label is
        // not kept.
        texts.powerUpErrorOne = one;
        texts.powerUpErrorTwo = two;
    }

    private static void BuildBottom(PowerUpScript shop, OnEnablePowerUp onEnable, PowerUpTranslations texts, Transform s)
    {
        var refund = MakeButton("Refund Power Ups", s, -600f, BottomY, 520f, 70f, "", shop.RefundAllUpgrades, shop, 28, VideoColor);
        // Made as a separate label, with the button's own caption empty, so that the translation
        // component can hold it.
        texts.refundPowerups = Label("Text", refund.transform, 0f, 0f, 500f, 66f, "REFUND ALL (WATCH A VIDEO)", 28, Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MakeButton("Plus Blood Shards", s, 600f, BottomY, 520f, 70f, "+100 SHARDS (WATCH A VIDEO)", onEnable.ShowReward, onEnable, 28, VideoColor);
    }

    private static void BuildSummary(GameManager gm, Transform s)
    {
        // The panel is built first because the button's handler captures it.
        var panel = BonusSummary(gm, s);
        MakeButton("Bonuses", s, 800f, 430f, 220f, 60f, "BONUSES", () => panel.SetActive(true), null, 26);
    }

    /// <summary>The bonus summary panel (hidden): every bonus in force as a percentage, rebuilt whenever it opens.</summary>
    public static GameObject BonusSummary(GameManager gm, Transform parent)
    {
        var root = PopUp("Bonus Summary", parent);
        var p = Panel("Window", root.transform, 0f, 20f, 760f, 560f, new Color(0.08f, 0.07f, 0.12f, 0.98f), "ui/panel").transform;
        Label("Title", p, 0f, 235f, 700f, 60f, "BONUSES IN FORCE", 36, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        // Placed on the root that the buttons switch, so the component becomes active and inactive
        // with the panel. The label starts empty and is handed over for it to fill.
        var summary = root.AddComponent<MageUpgrades>();
        summary.gm = gm;
        summary.upgrades = Label("Upgrades", p, 0f, -10f, 660f, 420f, "", 28, Ink, TextAnchor.MiddleLeft);
        // Hides the root, not just the window, so everything belonging to the pop-up goes at once
        // and the next opening activates it again.
        MakeButton("Close Summary", p, 0f, -240f, 260f, 60f, "CLOSE", () => root.SetActive(false), null, 28);
        return root;
    }
}
