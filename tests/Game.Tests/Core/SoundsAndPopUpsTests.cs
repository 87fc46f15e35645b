
/*
 * Covers GameManager's feedback to the player: random sound variants, timed error pop-ups and the
 * defeat screen's fades. Each test builds a fresh MainSceneFixture, calls GameManager and advances
 * the simulated clock with Step or Run. The sound tests replace soundRandom with a fixed draw,
 * which makes the choice of variant predictable. The pop-up tests look just before and just after
 * three seconds to pin the duration.
 */
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Tests.Core;

public class RandomSoundPickerTests
{
    /// <summary>Always draws <see cref="K"/> (clamped into the range asked for) and remembers the range.</summary>
    private sealed class FixedDraw(int k) : Random
    {
        public int K { get; set; } = k;
        public int LastRange { get; private set; }
        public override int Next(int maxValue)
        {
            LastRange = maxValue;
            // The clamp keeps the result a legal index even if a picker asks for a smaller range
            // than expected: K = 5 with maxValue 4 gives 3.
            return Math.Min(K, maxValue - 1);
        }
    }

    /// <summary>
    /// Each row pairs a GameManager method name with the names of its AudioSource fields. The last
    /// name must be the variant played for the highest draw; the names before it count towards the
    /// range and are checked for silence.
    /// </summary>
    public static TheoryData<string, string[]> Pickers => new()
    {
        { "RandomSkeletonMageDeathSound", ["skeletonMageDeath", "skelMageDeathTwo", "skelMageDeathThree", "skelMageDeathFour", "skelMageDeathFive", "skelMageDeathSix"] },
        { "RandomRatMageDeathSound", ["ratMageDeath", "ratMageDeathTwo", "ratMageDeathThree", "ratMageDeathFour"] },
        { "RandomSkeletonWarriorDeathSound", ["skeletonWarriorDeath", "skelWarrDeathTwo", "skelWarrDeathThree", "skelWarrDeathFour", "skelWarrDeathFive", "skelWarrDeathSix"] },
        { "RandomIfritDeathSound", ["ifritDeath", "ifritDeathTwo"] },
        { "RandomFrogDeathSound", ["frogDeath", "frogDeathTwo", "frogDeathThree", "frogDeathFour", "frogDeathFive", "frogDeathSix"] },
        { "RandomRatFarmerDeathSound", ["ratFarmerDeath", "ratFarmerDeathTwo", "ratFarmerDeathThree"] },
        { "RandomRatWarriorDeathSound", ["ratWarriorDeath", "ratWarriorDeathTwo"] },
        { "RandomRatNecroDeathSound", ["ratNecroDeath", "ratNecroDeathTwo", "ratNecroDeathThree"] },
        { "RandomShardSoulDeathSound", ["shardSoulDeath", "shardDeathTwo", "shardDeathThree", "shardDeathFour", "shardDeathFive", "shardDeathSix"] },
        { "RandomMushroomDeathSound", ["mushroomDeath", "mushroomDeathTwo", "mushroomDeathThree", "mushroomDeathFour"] },
        { "RandomMonarchDeathSound", ["skeletonKingDeath", "skeletonKingDeathTwo", "skeletonKingDeathThree"] },
        { "RandomMonarchSwingSound", ["skeletonKingAttack", "skeletonKingAttackTwo", "skeletonKingAttackThree", "skeletonKingAttackFour"] },
        { "RandomRogueAttackSound", ["ratRogueAttack", "ratRogueAttackTwo", "ratRogueAttackThree", "ratRogueAttackFour"] },
        { "RandomAxeAttackSound", ["ratAxeAttack", "ratAxeAttackTwo", "ratAxeAttackThree", "ratAxeAttackFour"] },
        { "RandomPyroAttack", ["pyromancerAttack", "pyromancerAttackTwo", "pyromancerAttackThree", "pyromancerAttackFour", "pyromancerAttackFive"] },
        { "RandomPyroSpecial", ["pyroSpecial", "pyroSpecialTwo", "pyroSpecialThree"] },
        { "RandomNecroAttack", ["necromancerAttackOne", "necromancerAttackTwo", "necromancerAttackThree", "necromancerAttackFour", "necromancerAttackFive"] },
        { "RandomNecroSpecial", ["necroSpecial", "necroSpecialTwo", "necroSpecialThree"] },
    };

    /// <summary>
    /// Looks the field up by name among the public ones; a misspelt or renamed field fails here on
    /// null instead of being skipped.
    /// </summary>
    private static AudioSource Source(GameManager gm, string field) =>
        (AudioSource)typeof(GameManager).GetField(field)!.GetValue(gm)!;

    [Theory]
    [MemberData(nameof(Pickers))]
    public void A_picker_draws_among_its_variants_and_plays_the_drawn_one(string picker, string[] variants)
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        // Drawing the highest index proves that the last variant can be reached, which a range one
        // too small would prevent.
        var draw = new FixedDraw(variants.Length - 1);
        gm.soundRandom = draw;

        // The picker is known only by its name in the data row, so it is called through
        // SendMessage.
        gm.SendMessage(picker);

        // The recorded range catches a picker that asks for too many values, which the clamp in
        // FixedDraw would otherwise leave unnoticed at this point.
        Assert.Equal(variants.Length, draw.LastRange);
        for (int k = 0; k < variants.Length; k++)
            Assert.Equal(k == variants.Length - 1, Source(gm, variants[k]).isPlaying);
    }

    [Fact]
    public void A_drawn_variant_that_still_plays_is_not_cut_and_no_other_variant_stands_in()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        gm.soundRandom = new FixedDraw(1);
        gm.ratMageDeathTwo!.Play();
        // The step lets playback move on from its start, so that a restart would show as a changed
        // position.
        s.Step();
        float position = gm.ratMageDeathTwo.time;

        gm.RandomRatMageDeathSound();
        gm.RandomRatMageDeathSound();

        // No step runs between the two calls and this check, so the position must be exactly the
        // same. The draw of 1 picks ratMageDeathTwo both times, and the silent neighbours show
        // that no replacement was chosen.
        Assert.Equal(position, gm.ratMageDeathTwo.time);
        Assert.False(gm.ratMageDeath!.isPlaying);
        Assert.False(gm.ratMageDeathThree!.isPlaying);
        Assert.False(gm.ratMageDeathFour!.isPlaying);
    }
}

public class ErrorPopUpTests
{
    /// <summary>
    /// The order matters: the index must match the list of starters and the order of the expected
    /// spell names.
    /// </summary>
    private static GameObject[] PopUps(GameManager gm) =>
        [gm.errorTextOne!, gm.errorTextTwo!, gm.errorTextThree!, gm.errorTextFour!, gm.errorTextFive!];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_pop_up_shows_alone_for_three_seconds(int index)
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        var popUps = PopUps(gm);
        // All five are switched on first, so the test sees the starter hide the other four and not
        // merely leave them hidden.
        foreach (var p in popUps) p.SetActive(true);
        var starters = new Action[] { gm.StartShowErrorTextOne, gm.StartShowErrorTextTwo, gm.StartShowErrorTextThree, gm.StartShowErrorTextFour, gm.StartShowErrorTextFive };

        starters[index]();
        for (int i = 0; i < 5; i++) Assert.Equal(i == index, popUps[i].activeSelf);
        s.Run(2.9f);
        Assert.True(popUps[index].activeSelf);
        s.Run(0.2f);
        Assert.False(popUps[index].activeSelf);
    }

    [Fact]
    public void A_second_error_hides_the_first_and_the_first_sequence_hides_only_its_own()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        gm.StartShowErrorTextOne();
        s.Run(1f);
        gm.StartShowErrorTextTwo();
        Assert.False(gm.errorTextOne!.activeSelf);
        Assert.True(gm.errorTextTwo!.activeSelf);

        // The clock now reads 3.1 s, while the second pop-up has been up for 2.1 s. At 4.1 s its
        // own three seconds are over as well.
        s.Run(2.1f); // One's 3 s are over
        Assert.True(gm.errorTextTwo.activeSelf);
        s.Run(1f);
        Assert.False(gm.errorTextTwo.activeSelf);
    }

    [Fact]
    public void Repeating_an_error_keeps_it_up_for_three_seconds_from_the_last_call()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        gm.StartShowErrorTextOne();
        s.Run(2f);
        gm.StartShowErrorTextOne();
        // This is 4.5 s after the first call but 2.5 s after the second, so the first call's timer
        // must no longer hide the text. The next run ends 3.1 s after the second call.
        s.Run(2.5f);
        Assert.True(gm.errorTextOne!.activeSelf);
        s.Run(0.6f);
        Assert.False(gm.errorTextOne.activeSelf);
    }

    [Fact]
    public void The_pop_up_texts_say_which_spell_failed()
    {
        var s = new MainSceneFixture();
        var texts = PopUps(s.Gm).Select(p => p.GetComponentInChildren<Text>(true)!.text).ToArray();
        Assert.Contains("Healing Wave", texts[0]);
        Assert.Contains("Chain Lightning", texts[1]);
        Assert.Contains("Bless", texts[2]);
        Assert.Contains("Impending Doom", texts[3]);
        Assert.Contains("Teleport", texts[4]);
    }
}

public class DefeatFadeTests
{
    [Fact]
    public void The_defeat_fades_add_to_the_scene_alpha_in_35_steps()
    {
        var s = new MainSceneFixture();
        var gm = s.Gm;
        gm.defeated!.SetActive(true);
        gm.defeatedBackground!.color = gm.defeatedBackground.color with { a = 0f };
        // Starting at 0.1 instead of 0 tells adding from overwriting: 0.1 plus 35 steps of 0.025
        // ends at 0.975.
        gm.defeatedText!.color = gm.defeatedText.color with { a = 0.1f };
        gm.defeatedRoundText!.color = gm.defeatedRoundText.color with { a = 0f };

        gm.StartCoroutine("DefeatedFadeIn");
        gm.StartCoroutine("DefeatedFadeInText");
        s.Run(1.75f);
        // Part of the way through, the background must lie between the two ends, which rules out a
        // jump to the final value. The range equals about 13 to 22 steps of 0.016, and all 35 give
        // 0.56.
        Assert.InRange(gm.defeatedBackground.color.a, 0.2f, 0.36f);
        s.Run(2.5f);

        Assert.Equal(0.56f, gm.defeatedBackground.color.a, 4);
        Assert.Equal(0.975f, gm.defeatedText.color.a, 4);
        Assert.Equal(0.875f, gm.defeatedRoundText.color.a, 4);
    }
}
