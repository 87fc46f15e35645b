/*
 * Checks how the shop room moves owned units in and out of the fielded army, whose cap is 20 in
 * these scenes. OpenWith stages owned and fielded counts and opens the room; a test then calls the
 * room's operations or named handlers and reads back the counts, their total in currentFood, and
 * the texts, colours and icons. Several tests first write a marker such as "stale" into a box,
 * which tells a press that rewrites the text from one that leaves it alone.
 */
using MageLegions.Engine.Rendering;
using MageLegions.Game.Shop;
using MageLegions.Game.Tests.Core;

namespace MageLegions.Game.Tests.Shop;

public class ArmyFieldingTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// The army is staged before Open, so the room's first display already reflects these counts; a
    /// count changed later needs a room operation or another Open to show up.
    /// </summary>
    private static ShopFixture OpenWith(params (string type, float owned, float fielded)[] army)
    {
        var f = new ShopFixture();
        foreach (var (type, owned, fielded) in army) f.Army(type, owned, fielded);
        f.Open();
        return f;
    }

    [Theory]
    [InlineData("knights", 2f, 2f, true)]
    [InlineData("footmen", 2f, 2f, false)]
    [InlineData("footmen", 3f, 2f, true)]
    [InlineData("archAngels", 4f, 1f, true)]
    public void Plus_against_a_full_cap_sounds_the_error_and_flashes_the_arrow_by_the_tier_rule(string type, float owned, float fielded, bool arrow)
    {
        // The archers take whatever the tested type leaves of the 20 places, for example 18 beside
        // 2 knights, so the next plus meets a full cap. Fully fielded knights (2 of 2) still flash
        // the arrow, while footmen flash it with a unit in reserve (2 of 3) but not at 2 of 2.
        var f = OpenWith((type, owned, fielded), ("elvenArchers", 20f - fielded, 20f - fielded));
        f.Entry(type).boxText!.text = "untouched";

        f.Room.Handler(ShopRoster.Types[ShopFixture.Type(type)].PlusHandler)!();

        Assert.Equal(fielded, f.Fielded(type));
        Assert.Equal(20f, f.Gm.currentFood);
        Assert.True(f.Room.error!.isPlaying);
        Assert.Equal(arrow, f.Room.leftArrowError!.activeSelf);
        Assert.Equal("untouched", f.Entry(type).boxText!.text);
        // The arrow has to be gone within 1.6 seconds of the refused press.
        f.Run(1.6f);
        Assert.False(f.Room.leftArrowError.activeSelf);
    }

    [Fact]
    public void Plus_with_room_fields_one_more_and_on_a_fully_fielded_type_only_refreshes()
    {
        // 3 knights and 5 footmen make 8 fielded, well under the cap, so one more knight gives 4
        // of 5 and a total of 9.
        var f = OpenWith(("knights", 5f, 3f), ("footmen", 5f, 5f));
        var knights = ShopFixture.Type("knights");

        f.Room.SetPlus(knights);
        Assert.Equal(4f, f.Fielded("knights"));
        Assert.Equal(9f, f.Gm.currentFood);
        Assert.Equal("4/5", f.Entry("knights").boxText!.text);
        Assert.Equal("4/5", f.Entry("knights").popUpText!.text);
        Assert.Equal("9", f.Room.unitsUsed!.text);

        // No footman is left to add, yet the marker must give way to "5/5": the press redraws the
        // entry without changing the count. The error sound stays silent because the cap still has
        // room.
        f.Entry("footmen").boxText!.text = "stale";
        f.Room.SetPlus(ShopFixture.Type("footmen"));
        Assert.Equal(5f, f.Fielded("footmen"));
        Assert.Equal("5/5", f.Entry("footmen").boxText!.text);
        Assert.False(f.Room.error!.isPlaying);
    }

    [Fact]
    public void Minus_with_nothing_fielded_is_ignored_and_min_always_refreshes()
    {
        // Both operations meet knights already at zero, and the marker shows the difference:
        // SetMinus returns without redrawing, while SetMin redraws "0/5" although the count does
        // not change.
        var f = OpenWith(("knights", 5f, 0f), ("footmen", 4f, 3f));
        f.Entry("knights").boxText!.text = "stale";

        f.Room.SetMinus(ShopFixture.Type("knights"));
        Assert.Equal("stale", f.Entry("knights").boxText!.text);
        Assert.Equal(0f, f.Fielded("knights"));

        f.Room.SetMin(ShopFixture.Type("knights"));
        Assert.Equal("0/5", f.Entry("knights").boxText!.text);

        f.Room.SetMin(ShopFixture.Type("footmen"));
        Assert.Equal(0f, f.Fielded("footmen"));
        Assert.Equal(0f, f.Gm.currentFood);
    }

    [Fact]
    public void Max_takes_exactly_the_room_that_is_left()
    {
        // 1 knight and 16 footmen leave 3 of the 20 places, so max raises the knights by 3 to 4
        // and keeps the fifth in reserve.
        var f = OpenWith(("knights", 5f, 1f), ("footmen", 16f, 16f));
        f.Room.SetMax(ShopFixture.Type("knights"));
        Assert.Equal(4f, f.Fielded("knights"));
        Assert.Equal(f.Gm.maxFood, f.Gm.currentFood);
    }

    [Fact]
    public void An_army_over_the_cap_never_gives_negative_room_nor_negative_counts()
    {
        // A start with bonus units can field more than the cap holds; the archers are locked there.
        var f = OpenWith(("elvenArchers", 25f, 25f), ("knights", 3f, 0f), ("footmen", 4f, 2f));
        // 25 archers and 2 footmen are 27 units against 20 places, so the free room works out at
        // -7. SetMax must treat that as no room; adding it to the knights would push their count
        // below zero.
        var archers = ShopFixture.Type("elvenArchers");
        f.Room.ToggleLock(archers);

        f.Room.SetMax(ShopFixture.Type("knights"));
        Assert.Equal(0f, f.Fielded("knights"));
        Assert.Equal(27f, f.Gm.currentFood);

        // The locked archers keep their 25, which is already past the cap, so the refill takes the
        // 2 footmen off and gives nobody a place. The total falls from 27 to 25.
        f.Room.BestAvailable();
        Assert.Equal(25f, f.Fielded("elvenArchers"));
        Assert.Equal(0f, f.Fielded("knights"));
        Assert.Equal(0f, f.Fielded("footmen"));
        Assert.Equal(25f, f.Gm.currentFood);
        f.AssertArmyConsistent();
    }

    /// <summary>
    /// With 20 places and nothing locked, 2 + 1 + 10 leaves 7 places for the 15 footmen. Knights
    /// locked at 3 leave 14, and knights locked at 0 leave 17, more than the 15 footmen owned, so
    /// that row ends at 18, under the cap.
    /// </summary>
    public static TheoryData<string?, float, float[]> Fills => new()
    {
        // locked type (with its fielded count), its count, then arch angels, cyclops, knights, footmen after the fill
        { null, 0f, [2f, 1f, 10f, 7f] },
        { "knights", 3f, [2f, 1f, 3f, 14f] },
        { "knights", 0f, [2f, 1f, 0f, 15f] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Best_available_fills_from_the_highest_tier_down_and_leaves_locked_types_alone(string? locked, float lockedCount, float[] expected)
    {
        var f = OpenWith(("archAngels", 2f, 0f), ("cyclops", 1f, 0f), ("knights", 10f, 0f), ("footmen", 15f, 0f));
        if (locked != null)
        {
            // The locked count is set before the toggle, so the fill meets a type already held at
            // that number, zero included.
            f.Army(locked, f.Owned(locked), lockedCount);
            f.Room.ToggleLock(ShopFixture.Type(locked));
        }

        f.Room.BestAvailable();

        Assert.Equal(expected, new[] { f.Fielded("archAngels"), f.Fielded("cyclops"), f.Fielded("knights"), f.Fielded("footmen") });
        Assert.Equal(expected.Sum(), f.Gm.currentFood);
    }

    [Fact]
    public void Best_available_fields_everything_when_the_whole_army_fits()
    {
        // 10 units are owned and 3 of them start fielded; all fit under the cap, so the fill has
        // to bring each type up to its owned count.
        var f = OpenWith(("pyromancers", 1f, 0f), ("apprentices", 3f, 1f), ("cultists", 6f, 2f));
        f.Room.BestAvailable();
        Assert.Equal(10f, f.Gm.currentFood);
        Assert.Equal(6f, f.Fielded("cultists"));
    }

    [Fact]
    public void A_lock_press_toggles_the_flag_and_both_icons_and_a_second_press_restores_them()
    {
        var f = OpenWith(("knights", 2f, 2f));
        var knights = ShopFixture.Type("knights");
        var e = f.Entry("knights");
        Assert.False(e.lockIcon!.activeSelf);
        Assert.True(e.unlockIcon!.activeSelf);

        // The press goes through the handler name, which reads "Lockknight" and not the roster
        // name "knights", so the binding of name to type is tested along with the toggle.
        f.Room.Handler("Lockknight")!();
        Assert.True(f.Room.locked[knights]);
        Assert.True(e.lockIcon.activeSelf);
        Assert.False(e.unlockIcon.activeSelf);

        f.Room.Handler("Lockknight")!();
        Assert.False(f.Room.locked[knights]);
        Assert.False(e.lockIcon.activeSelf);
        Assert.True(e.unlockIcon.activeSelf);
        Assert.Equal(2f, f.Fielded("knights"));
    }

    [Theory]
    [InlineData(20f, 20f, false, false)]
    [InlineData(25f, 20f, true, false)]
    [InlineData(12f, 12f, false, false)]
    [InlineData(12f, 10f, false, true)]
    public void Cap_and_fielded_numbers_turn_red_by_the_room_and_the_owned_total(float owned, float fielded, bool capRed, bool usedRed)
    {
        // The cap turns red when it is full and units are left over (20 of 25 fielded), the used
        // number when there is room and units are still idle (10 of 12). With the whole army
        // fielded both stay white, even at exactly 20.
        var f = OpenWith(("footmen", owned, fielded));
        var r = f.Room;
        Assert.Equal(capRed ? Red : White, r.unitsMax!.color);
        Assert.Equal(capRed ? Red : White, r.maxText!.color);
        Assert.Equal(usedRed ? Red : White, r.unitsUsed!.color);
        Assert.Equal(usedRed ? Red : White, r.usedText!.color);
        // The box of a type follows a simpler rule than the totals: it is red whenever some of its
        // units are not fielded, whether or not the cap has room.
        Assert.Equal(fielded < owned ? Red : White, f.Entry("footmen").boxText!.color);
        Assert.Equal(NumberFormat.Plain(owned), r.unitsOwned!.text);
    }

    [Fact]
    public void Owned_types_show_their_box_and_a_box_once_shown_stays()
    {
        var f = OpenWith(("pyromancers", 1f, 1f));
        Assert.True(f.Entry("pyromancers").box!.activeSelf);
        Assert.False(f.Entry("knights").box!.activeSelf);
        Assert.Equal(1f, f.Room.AllUnitsOwned);

        f.Close();
        // The pyromancers drop to zero between two visits, and their box must survive the second
        // opening; showing a box is a one-way step.
        f.Army("pyromancers", 0f, 0f).Army("knights", 2f, 1f);
        f.Open();
        Assert.True(f.Entry("pyromancers").box!.activeSelf);
        Assert.Equal("1/2", f.Entry("knights").boxText!.text);
    }
}
