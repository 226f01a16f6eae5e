/*
 * Follows a button press from the virtual input into a latch on the character input, and from
 * there into the input model at the next physics step, which also clears the latch. The table of
 * one-shot buttons supplies the cases, the latch to read and the key to expect, so a row added to
 * the table is tested without a change here.
 */
using System.Reflection;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.Hero;

[Collection("World")]
public sealed class HeroButtonsTests
{
    public static TheoryData<string> OneShotNames => new(HeroButtons.OneShots.Select(b => b.Name));

    /// <summary>
    /// Finds the public bool fields that are set by reflection, so a new flag in the model is
    /// covered too; properties are not looked at.
    /// </summary>
    private static IEnumerable<string> TrueFlags(InputModel model) =>
        typeof(InputModel).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(bool) && (bool)f.GetValue(model)!)
            .Select(f => f.Name);

    [Theory]
    [MemberData(nameof(OneShotNames))]
    public void A_press_latches_until_the_step_reaches_its_own_model_field_only_and_is_cleared_after(string name)
    {
        CharacterInput input = null!;
        var world = TestWorlds.Load(_ => input = new GameObject("Input").AddComponent<CharacterInput>());
        try
        {
            // Single throws when the name is missing or occurs twice, so the row is certain to be
            // the one under test.
            var row = HeroButtons.OneShots.Single(b => b.Name == name);
            world.Steps(1);
            Input.SetVirtualButton(name, true);
            // A frame with no physics step: the press waits in its latch.
            world.RunFrame(0.001f, new DeviceSnapshot());
            // Released before the physics step, so that only the latch can still carry the press
            // into the model.
            Input.SetVirtualButton(name, false);
            Assert.True(row.Latch(input));

            world.Steps(1);
            Assert.False(row.Latch(input));
            var flags = TrueFlags(input.inputModel).ToList();
            // A row without a model field must leave the flags alone; any other row must set
            // exactly one.
            if (row.Model is null) Assert.Empty(flags);
            else Assert.Single(flags);
        }
        finally
        {
            // Also runs after a failed check, so the button is not left held for the next case.
            Input.SetVirtualButton(name, false);
        }
    }

    [Fact]
    public void Every_keyed_button_is_bound_to_its_key_and_names_are_unique()
    {
        var bindings = GameInput.Create();
        // A repeated name would make the distinct count smaller than the full count.
        Assert.Equal(HeroButtons.OneShots.Count, HeroButtons.OneShots.Select(b => b.Name).Distinct().Count());
        // Rows without a key are skipped, as they have no binding to compare.
        foreach (var button in HeroButtons.OneShots.Where(b => b.Key is not null))
            Assert.Contains(button.Key!.Value, bindings.KeysOf(button.Name));
    }
}
