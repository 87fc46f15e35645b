/*
 * Checks that the typed rows of the game's tables and the fields they stand for match one to one.
 * Families pairs a name pattern with the writes of its rows; the main test runs each write on a
 * new owner, compares all public fields before and after, and collects the names that changed.
 * ChangedField does the same for a single write and is used to compare spell flags across
 * components. A last test scans the game's source text for reflection calls.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Info;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;

namespace MageLegions.Game.Tests.Core;

/// <summary>
/// Families of fields (on the run-state record and on a few components) are reached through typed rows.
/// Each family is checked here, the one place that looks at them by reflection: every public field of the
/// owner whose name matches the family's pattern is written by exactly one row, and no row writes anything
/// else. The game's own code reaches no field or method by a name.
/// </summary>
public class RecordFamiliesTests
{
    /// <summary>
    /// Pattern selects the owner's fields that belong to the family, and Writes holds one action
    /// per row. An action gets the owner and a running number, from which it can make a value no
    /// earlier row has written.
    /// </summary>
    private sealed record Family(string Name, Type Owner, string Pattern, IEnumerable<Action<object, int>> Writes)
    {
        /// <summary>
        /// A new owner for each check, so no value is left from another family. AddComponent takes
        /// its type as a type argument, so each owner type needs its own arm; a family with a new
        /// owner type throws here until one is added.
        /// </summary>
        public object Make()
        {
            var o = new GameObject("Owner");
            return Owner.Name switch
            {
                nameof(GameManager) => o.AddComponent<GameManager>(),
                nameof(NPCAI) => o.AddComponent<NPCAI>(),
                nameof(TakeDamage) => o.AddComponent<TakeDamage>(),
                nameof(ArrowScript) => o.AddComponent<ArrowScript>(),
                nameof(ProjectileScript) => o.AddComponent<ProjectileScript>(),
                nameof(OnClickUpgrade) => o.AddComponent<OnClickUpgrade>(),
                nameof(ShuffleUpgrades) => o.AddComponent<ShuffleUpgrades>(),
                nameof(UpgradesTranslations) => o.AddComponent<UpgradesTranslations>(),
                nameof(UnitStats) => o.AddComponent<UnitStats>(),
                nameof(AbilitiesCooldown) => o.AddComponent<AbilitiesCooldown>(),
                _ => throw new ArgumentException(Owner.Name),
            };
        }
    }

    private static IEnumerable<Family> Families()
    {
        // A RecordRef returns a reference to the field, so the result of the call can be assigned
        // to. Each write makes a new object, so even a second row on the same field shows up as a
        // change.
        static Action<object, int> GemOrArrow(RecordRef<GameObject?> f) => (o, n) => f((GameManager)o) = new GameObject("mark " + n);
        static Action<object, int> RecordText(RecordRef<Text?> f) => (o, n) => f((GameManager)o) = new GameObject("mark " + n).AddComponent<Text>();
        // The running number keeps the values apart: two rows on one field would write, say, 1003
        // and 1007, and both would be noticed.
        static Action<object, int> Count(RecordRef<float> f) => (o, n) => f((GameManager)o) = 1000f + n;

        // Each gem has a lit and a greyed picture, so one gem yields two writes; the optional
        // prefix in the pattern covers both fields.
        yield return new("rank gems", typeof(GameManager), @"(Greyed)?Gem(One|Two|Three|Four)$",
            SpellBook.Rows.SelectMany(r => r.Gems).SelectMany(gem => new[] { GemOrArrow(gem.Lit), GemOrArrow(gem.Greyed) }));
        yield return new("walking-speed labels and arrows", typeof(GameManager), @"(MSText|mstext|msright|msleft)$",
            MainSceneBuilder.MoveSpeedRows.SelectMany(r => new[] { RecordText(r.LabelField), GemOrArrow(r.RightField), GemOrArrow(r.LeftField) }));
        // "golems" is the golems' owned count, not a factor.
        yield return new("walking-speed factors", typeof(GameManager), @"^(?!golems$).*(MS|ms)$", GameManager.MoveSpeedFactors.Values.Select(Count));
        // Flags cannot carry a marker value, so they are flipped, which is a change whatever they
        // held before.
        yield return new("spell slot flags", typeof(GameManager), @"Spell(One|Two|Three|Four)$",
            SpellBook.Rows.SelectMany(r => Enumerable.Range(0, 4).Select(slot => (Action<object, int>)((o, _) =>
            {
                // The local must be a ref: flipping an ordinary copy would leave the field
                // untouched, and the row would seem to reach nothing.
                ref bool flag = ref r.Slot((GameManager)o, slot);
                flag = !flag;
            }))));
        yield return new("unit templates", typeof(GameManager), "^(" + string.Join("|", UnitCatalogue.Entries.Select(e => e.Template)) + ")$",
            RecordRows.TemplateRows.Values.Select(GemOrArrow));
        // The pattern joins two groups: names ending in Used or Spawned, except those beginning
        // with units, and the owned-count names from the unit table. Units without an owned count
        // are filtered out, because a null would put an empty alternative into the pattern.
        yield return new("unit type counts", typeof(GameManager), @"^(?!units).*(Used|Spawned)$|^(" +
            string.Join("|", PlayerUnitTable.All.Where(u => u.Owned != null).Select(u => u.Owned)) + ")$",
            RecordRows.UnitCountRows.Values.Select(Count));

        // Generic over the component, as the four kind-flag families below differ only in their
        // owner type.
        static Action<object, int> Flag<T>(UnitKindFlags.KindFlag<T> f) => (o, _) => f((T)o) = !f((T)o);
        yield return new("behaviour kind flags", typeof(NPCAI), "^(" + string.Join("|", UnitKindFlags.Behaviour) + ")$",
            UnitKindFlags.BehaviourRows.Select(r => Flag(r.Field)));
        yield return new("health kind flags", typeof(TakeDamage), "^(" + string.Join("|", UnitKindFlags.Health) + ")$",
            UnitKindFlags.HealthRows.Select(r => Flag(r.Field)));
        yield return new("arrow kind flags", typeof(ArrowScript), "^(archer|ifrit|necromancer|pyromancer|ranger)$",
            UnitKindFlags.ArrowRows.Select(r => Flag(r.Field)));
        yield return new("projectile kind flags", typeof(ProjectileScript), "^(cyclopsRock|apprenticeProjectile|skeletonMage|witch|alchemistProjectile|fireballPyromancer|necromancerProjectile)$",
            UnitKindFlags.ProjectileRows.Select(r => Flag(r.Field)));

        static Action<object, int> Card(SpellCard.CardFlag f) => (o, _) => f((OnClickUpgrade)o) = !f((OnClickUpgrade)o);
        // The names in the pattern come from the unit cards and a written list, while the writes
        // come from three tables: unit cards, spell cards and tiers. A new spell or tier flag
        // therefore needs its name added here as well as its row.
        yield return new("card flags", typeof(OnClickUpgrade), "^(" + string.Join("|",
                UnitCards.All.Select(u => u.Flag).Concat(new[] { "bless", "rainOfDeath", "fireTornado", "toxicBlast", "chainLightning",
                    "impendingDoom", "chainHealing", "summonRanged", "summonMelee", "frostShock", "teleport", "tierOne", "tierTwo",
                    "tierThree", "tierFour", "tierFive" })) + ")$",
            UnitCards.All.Select(u => Card(u.IsSet)).Concat(SpellCards.ChoiceOrder.Select(s => Card(s.IsSet)))
                .Concat(OnClickUpgrade.TierFlags.Select(Card)));
        // The same spell rows as for the card flags, but on another owner whose names differ in
        // places: healingWave here stands where chainHealing does above.
        yield return new("offer spell cards", typeof(ShuffleUpgrades), "^(" + string.Join("|",
                "bless", "rainOfDeath", "impendingDoom", "chainLightning", "toxicBlast", "fireTornado", "summonMelee", "summonRanged",
                "healingWave", "frostShock", "teleport") + ")$",
            SpellCards.ChoiceOrder.Select(s => (Action<object, int>)((o, n) => s.Card((ShuffleUpgrades)o) = new GameObject("mark " + n))));
        // Three writes per spell, one for each ending in the pattern. The greyed image goes
        // through a setter, while the other two return a reference to their field.
        static IEnumerable<Action<object, int>> CooldownWrites(AbilitiesCooldown.SpellTypes s) =>
        [
            (o, n) => ((AbilitiesCooldown)o).BaseCooldown(s) = 1000f + n,
            (o, _) => ((AbilitiesCooldown)o).CastedFlag(s) = !((AbilitiesCooldown)o).CastedFlag(s),
            (o, n) => ((AbilitiesCooldown)o).SetGreyedImage(s, new GameObject("mark " + n).AddComponent<Image>()),
        ];
        yield return new("spell cooldown fields", typeof(AbilitiesCooldown), @"(Cooldown|Casted|ImageGreyed)$",
            AbilitiesCooldown.AllSpells.SelectMany(CooldownWrites));
        // Here the write is the real Show method. All types run on the same owner, so Show must
        // set one flag and leave those of earlier types alone; clearing the previous one would
        // count as a second change.
        yield return new("stat card type flags", typeof(UnitStats), "^(" + string.Join("|", PlayerUnitTable.All.Select(u => u.Flag)) + ")$",
            Enum.GetValues<PlayerUnitType>().Select(t => (Action<object, int>)((o, _) => ((UnitStats)o).Show(t))));
        yield return new("unit card texts", typeof(UpgradesTranslations), @"^(tier|info|name)[A-Z]\w*$",
            UpgradesTranslations.Cards.SelectMany(c => new[] { c.Tier, c.Info, c.Name })
                .Select(f => (Action<object, int>)((o, n) => f((UpgradesTranslations)o) = new GameObject("mark " + n).AddComponent<Text>())));
    }

    /// <summary>
    /// Only the names go to the theory. The test builds the families again and picks its own by
    /// name, which has to be unique because Single is used.
    /// </summary>
    public static TheoryData<string> FamilyNames => new(Families().Select(f => f.Name));

    [Theory]
    [MemberData(nameof(FamilyNames))]
    public void Every_field_of_a_family_is_reached_by_exactly_one_row(string name)
    {
        var family = Families().Single(f => f.Name == name);
        new World();
        var owner = family.Make();
        // Public instance fields include inherited ones, and the ones outside the pattern are kept
        // too, so a row that also writes an unrelated field is caught.
        var fields = family.Owner.GetFields(BindingFlags.Instance | BindingFlags.Public);
        var members = fields.Where(f => Regex.IsMatch(f.Name, family.Pattern)).Select(f => f.Name).Order().ToList();
        var reached = new List<string>();
        int n = 0;
        foreach (var write in family.Writes)
        {
            // The values are copied before the write and compared by Equals, which goes by value
            // for boxed numbers and flags. A write that stores an equal value would look like no
            // change at all.
            var before = fields.Select(f => f.GetValue(owner)).ToArray();
            write(owner, n++);
            var changed = fields.Where((f, i) => !Equals(before[i], f.GetValue(owner))).Select(f => f.Name).ToList();
            Assert.Single(changed);
            reached.Add(changed[0]);
        }
        // Both lists are sorted and compared whole. A field without a row is missing from reached,
        // one with two rows stands in it twice, and one outside the family is extra; each of these
        // fails.
        Assert.Equal(members, reached.Order());
    }

    /// <summary>The one public field of <paramref name="owner"/> that <paramref name="write"/> changes.</summary>
    private static string ChangedField(object owner, Action write)
    {
        var fields = owner.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public);
        var before = fields.Select(f => f.GetValue(owner)).ToArray();
        write();
        return Assert.Single(fields.Where((f, i) => !Equals(before[i], f.GetValue(owner)))).Name;
    }

    [Fact]
    public void A_spell_icon_and_an_info_panel_tick_the_flag_named_as_the_card_s_flag_of_the_spell()
    {
        new World();
        // The card's flag sets the expected name for every spell. All three components sit on one
        // new object, so no flag from the previous spell can hide a change.
        foreach (var spell in AbilitiesCooldown.AllSpells)
        {
            var o = new GameObject("Owner");
            var card = o.AddComponent<OnClickUpgrade>();
            var name = ChangedField(card, () => SpellCards.Of(spell).IsSet(card) = true);
            var icon = o.AddComponent<DraggableSpellIcon>();
            Assert.Equal(name, ChangedField(icon, () => icon.SetSpell(spell)));
            var panel = o.AddComponent<SpellDescriptions>();
            Assert.Equal(name, ChangedField(panel, () => panel.Show(spell)));
        }
    }

    [Fact]
    public void The_game_reaches_no_field_or_method_by_a_name()
    {
        // Works on the text of the source files, found by climbing to the folder with the solution
        // file. Files under obj are skipped because the build generates them.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "MageLegions.slnx"))) root = root.Parent;
        var offenders = Directory.EnumerateFiles(Path.Combine(root!.FullName, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => Regex.IsMatch(x.line, @"\.(GetField|GetFields|GetMethod|CreateDelegate)\("))
            .Select(x => $"{Path.GetFileName(x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();
        Assert.Empty(offenders);
    }
}
