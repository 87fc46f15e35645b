using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;
using static MageLegions.Game.Content.Scenes.SceneKit;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The content of the screens that end a battle: the level-complete window with its gold, the endgame
/// round's ready button, the final victory of each difficulty with its unlock notes, the level-31
/// announcement of each difficulty, the defeat screen's shard display, and the way on to the next battle.
/// It completes the screens the scene already holds; every panel the record shows on its own becomes a
/// screen of its own on the canvas, so it is seen without its former parent.
/// </summary>
internal static class BattleResultScreensBuilder
{
    public static void Build(GameManager gm, Transform canvas)
    {
        BuildLevelComplete(gm);
        BuildEndgameRoundComplete(gm, canvas);
        BuildFinalVictory(gm, canvas);
        BuildEndgameAnnouncements(gm, canvas);
        BuildDefeat(gm);
        BuildNextBattle(gm);
    }

    private static void BuildLevelComplete(GameManager gm)
    {
        // The level line heads the window; the two gold rows sit under it.
        var window = gm.victoryGoldWindow!.transform;
        gm.levelComplete!.transform.SetAsLastSibling();
        const float goldRow = -15f, interestRow = -95f;
        Label("Level Gold Caption", window, -150f, goldRow, 320f, 60f, "Level gold:", 36, Ink, TextAnchor.MiddleLeft);
        Label("Interest Caption", window, -150f, interestRow, 320f, 60f, "Interest:", 36, Ink, TextAnchor.MiddleLeft);
        MoveTo(gm.currentLevelGoldText!.gameObject, 170f, goldRow);
        MoveTo(gm.interestGoldText!.gameObject, 170f, interestRow);
        gm.currentLevelGoldText.size = new Vector2(260f, 60f);
        gm.interestGoldText.size = new Vector2(260f, 60f);
        Panel("Gold Icon", window, 60f, goldRow, 50f, 50f, Color.white, "icon/gold");
        Panel("Interest Icon", window, 60f, interestRow, 50f, 50f, Color.white, "icon/gold");
    }

    /// <summary>The endgame round's result and ready button stand apart from the normal victory screen.</summary>
    private static void BuildEndgameRoundComplete(GameManager gm, Transform canvas)
    {
        var round = Node("Endgame Round Complete", canvas);
        Reparent(gm.levelCompleteEndgame!, round.transform, 0f, 200f);
        // The round's result reads on a dark band, whatever the battlefield shows behind it.
        var band = Panel("Backdrop", gm.levelCompleteEndgame!.transform, 0f, -45f, 1300f, 230f, new Color(0.06f, 0.05f, 0.09f, 0.78f), "ui/panel");
        band.raycastTarget = false;
        band.transform.SetAsFirstSibling();
        Label("Note", gm.levelCompleteEndgame!.transform, 0f, -90f, 1200f, 50f, "No gold in the endgame: the next round follows.", 32, Dim);
        Reparent(gm.readyEndgameButton!, round.transform, 0f, -300f);
        var caption = gm.readyEndgameButton!.transform.Find("Text")?.gameObject.GetComponent<Text>();
        if (caption != null) caption.text = "NEXT ROUND";
        gm.readyEndgameButton.GetComponent<Button>()!.onClick.AddPersistentListener(gm.StartNextEndgameRound, gm);
    }

    private static void BuildFinalVictory(GameManager gm, Transform canvas)
    {
        VictoryButtons(gm, gm.finalVictoryScreen!.transform, withNewRun: false);

        var panels = gm.FinalVictoryPanelsByDifficulty;
        for (var i = 0; i < panels.Length; i++)
        {
            var difficulty = i + 1;
            var screen = OwnScreen(panels[i]!, canvas, "ULTIMATE VICTORY");
            Label("Shards Earned", screen, 0f, 280f, 1400f, 60f, RunTexts.ShardsEarned(difficulty == 1 ? 176 : 242), 40, Gold);
            Label("Beaten", screen, 0f, 200f, 1400f, 60f, RunTexts.EndgameBeaten(difficulty), 36, Ink);
            VictoryButtons(gm, screen, withNewRun: true);
        }

        // The unlock notes and the effects belong to every final screen, so they sit above all of them.
        var boxes = gm.boxEnabledBrutal!.transform.Parent!;
        Reparent(boxes.gameObject, canvas, 0f, -150f);
        var notes = gm.UnlockNotesByDifficulty;
        for (var i = 0; i < notes.Length; i++)
        {
            var note = notes[i]!.transform;
            // The Brutal note of a first final victory stands above the note of the difficulty just beaten.
            MoveTo(notes[i]!, 0f, i == 0 ? 60f : -60f);
            Panel("Box", note, 0f, 0f, 760f, 80f, new Color(0.35f, 0.08f, 0.08f, 0.92f), "ui/panel");
            Label("Text", note, 0f, 0f, 740f, 70f, i == 0 ? RunTexts.BrutalUnlockedBox : RunTexts.DifficultyUnlockedBox(i + 1, chinese: false),
                34, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        }
        Reparent(gm.ultimateVictoryGemsOne!.transform.Parent!.gameObject, canvas, 0f, 0f);
        // The bursts frame the screen down both sides, clear of the title, the lines, the notes and the buttons.
        Effect(gm.ultimateVictoryGemsOne, -BurstColumn, 330f, "fx/gems");
        Effect(gm.ultimateVictoryGemsTwo, BurstColumn, 330f, "fx/gems");
        Effect(gm.ultimateVictoryGemsThree, -BurstColumn, 0f, "fx/gems");
        Effect(gm.victParticlesFour, -BurstColumn, -380f, "fx/sparks");
        Effect(gm.victParticlesFive, BurstColumn, -380f, "fx/sparks");
        Effect(gm.victParticlesSix, BurstColumn, 0f, "fx/sparks");
    }

    /// <summary>Celebrate again, or go on into the endless rounds.</summary>
    private static void VictoryButtons(GameManager gm, Transform screen, bool withNewRun)
    {
        MakeButton("Celebrate", screen, -460f, -320f, 380f, 90f, "CELEBRATE", gm.CelebrateButton, gm, 36);
        MakeButton("Continue", screen, 0f, -320f, 380f, 90f, "ENDLESS ROUNDS", () =>
        {
            gm.StopUltVictoryMusic();
            screen.gameObject.SetActive(false);
            gm.StartNextEndgameRound();
        }, null, 32);
        if (withNewRun)
            MakeButton("New Run", screen, 460f, -320f, 380f, 90f, "NEW RUN", () => { gm.StopUltVictoryMusic(); gm.ReloadScene(); }, null, 36);
    }

    /// <summary>The level-31 announcement of each difficulty above Normal.</summary>
    private static void BuildEndgameAnnouncements(GameManager gm, Transform canvas)
    {
        var panels = gm.RoundThirtyPanelsByDifficulty;
        for (var i = 0; i < panels.Length; i++)
        {
            var difficulty = i + 1;
            var screen = OwnScreen(panels[i]!, canvas, "ALL 30 LEVELS DEFEATED");
            Label("Line One", screen, 0f, 200f, 1400f, 60f, $"The endgame begins on {RunTexts.DifficultyNames[difficulty]}.", 40, Ink);
            Label("Line Two", screen, 0f, 120f, 1400f, 60f, "Five rounds of the strongest enemies await.", 36, Ink);
            Label("Line Three", screen, 0f, 40f, 1400f, 60f, "Spend all your gold: you will not come back.", 36, Dim);
            var unlock = difficulty < 9
                ? $"Win the fifth endgame round to unlock {RunTexts.DifficultyNames[difficulty + 1]}."
                : "Win the fifth endgame round to beat the hardest difficulty.";
            Label("Line Four", screen, 0f, -40f, 1400f, 60f, unlock, 36, Gold);
            MakeButton("Continue", screen, 0f, -440f, 360f, 84f, "CONTINUE", () => screen.gameObject.SetActive(false), null, 38);
        }
    }

    private static void BuildDefeat(GameManager gm)
    {
        // The shards and their caption are shown with the buttons, 4.5 s after the screen.
        // Caption centred above the shard icon and its number.
        var shards = gm.bloodShardsEarnedText!.transform;
        Label("Blood Shards Caption", shards, -150f, 75f, 900f, 50f, "Blood Shards earned", 34, Dim);
        gm.bloodShardsEarnedText.gameObject.SetActive(false);
        gm.bloodShardsEarnedImage!.gameObject.SetActive(false);
        if (gm.DefeatedImg != null) Panel("Skull", gm.DefeatedImg.transform, 0f, 150f, 160f, 160f, Color.white, "icon/skull");
        var endgame = gm.endgameDefeat!.transform;
        Label("Good Effort", endgame, 0f, 300f, 1200f, 60f, "A good effort.", 40, Gold);
    }

    /// <summary>
    /// The shop room between battles and its way on: the next battle's army and enemies. The upgrade offer
    /// closes the victory panels and opens the shop room.
    /// </summary>
    private static void BuildNextBattle(GameManager gm)
    {
        var shop = gm.shopScreen!;
        if (gm.shuffleUpgrades != null)
        {
            var offer = gm.shuffleUpgrades;
            offer.gm = gm;
            offer.unitsAndShopRoom = shop;
            offer.victory = gm.victory;
            offer.levelComplete = gm.levelComplete;
            offer.victoryGoldWindow = gm.victoryGoldWindow;
        }
        MakeButton("Next Battle", shop.transform, 700f, -440f, 400f, 90f, "NEXT BATTLE", () =>
        {
            shop.SetActive(false);
            gm.goldOverlay?.SetActive(false);
            gm.ShopScreenFalse();
            gm.EnterBattle();
            gm.StartSpawnEnemies();
        }, null, 38);
    }

    // Helpers ----------------------------------------------------------------------------------------
    /// <summary>Turns a panel node into a full screen of its own on the canvas (backdrop and title).</summary>
    private static Transform OwnScreen(GameObject panel, Transform canvas, string title)
    {
        Reparent(panel, canvas, 0f, 0f);
        var backdrop = panel.AddComponent<Image>();
        backdrop.size = new Vector2(1920f, 1080f);
        backdrop.color = new Color(0.06f, 0.05f, 0.09f, 0.85f);
        backdrop.sprite = "ui/white";
        Label("Title", panel.transform, 0f, 430f, 1400f, 110f, title, 72, Gold, TextAnchor.MiddleCenter, FontStyle.Bold);
        return panel.transform;
    }

    /// <summary>How far from the middle the final victory's bursts stand, beside the widest line and button.</summary>
    private const float BurstColumn = 830f;

    private static void Effect(GameObject? effect, float x, float y, string sprite)
    {
        if (effect == null) return;
        MoveTo(effect, x, y);
        // A burst of light over the screen: the buttons under it still take the pointer.
        Panel("Burst", effect.transform, 0f, 0f, 220f, 220f, Color.white, sprite).raycastTarget = false;
    }

    private static void Reparent(GameObject o, Transform parent, float x, float y)
    {
        o.transform.SetParent(parent);
        MoveTo(o, x, y);
    }

    private static void MoveTo(GameObject o, float x, float y) => o.transform.localPosition = new Vector3(x, y, 0f);
}
