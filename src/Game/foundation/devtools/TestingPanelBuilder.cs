/*
 * Builds a canvas with one panel, puts a TestingScript on it, wires that component to the panel's
 * controls and returns it. Three text readouts go in first, stored on the component and filled
 * with its starting sizes. A table of names and actions is then laid out as buttons, column by
 * column, and the panel is finally sized to the columns used. To add an operation, add a table
 * row; its position and the panel's width follow from its index and the table's length.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>Builds the developers' button panel: one button per operation of <see cref="TestingScript"/>, each
/// named after its operation ("QuestCompleteOW Button") so a script can press it.</summary>
public static class TestingPanelBuilder
{
    private static readonly Vector2 ButtonSize = new(190f, 30f);
    private const float Gap = 4f;
    private const int Rows = 12;

    public static TestingScript Build()
    {
        var canvas = UiFactory.Canvas("Testing Canvas", sortingOrder: 90);
        // The developers' buttons keep their size in pixels on any screen.
        canvas.GameObject.AddComponent<SetCanvasResolutionBasedOnScreenSize>();
        // A provisional size for three columns; it is replaced at the end, once the number of
        // operations is known.
        var panel = UiFactory.Rect(canvas.Transform, "Testing Panel", AnchorPreset.TopRight, new Vector2(-8f, 8f), new Vector2(3 * (ButtonSize.X + Gap) + Gap, Rows * (ButtonSize.Y + Gap) + 80f));
        UiFactory.Image(panel, UiFactory.Panel);
        var testing = panel.GameObject.AddComponent<TestingScript>();

        // The readouts keep clear of the button grid: at offset 8 and 24 high they end at 32,
        // while the first button row starts at 40.
        var player = Scale(panel.Transform, "Player Scale", 0);
        var npc = Scale(panel.Transform, "NPC Scale", 1);
        var traffic = Scale(panel.Transform, "Traffic Scale", 2);
        // The component's increment methods write through these fields; without them a press would
        // change the size but not the number shown.
        testing.playerScaleText = player;
        testing.npcScaleText = npc;
        testing.vehiclesScaleText = traffic;
        // Replaces the label's first text, its own name, with the starting number, here 1.3.
        TestingScript.Show(player, testing.newPlayerScale);
        TestingScript.Show(npc, testing.npcDefaultScale);
        TestingScript.Show(traffic, testing.vehiclesDefaultScale);

        (string Name, Action Press)[] ops =
        [
            (nameof(TestingScript.QuestCompleteOW), testing.QuestCompleteOW),
            (nameof(TestingScript.SkipCutsceneOW), testing.SkipCutsceneOW),
            (nameof(TestingScript.SkipToCallOW), testing.SkipToCallOW),
            (nameof(TestingScript.MoveToLocationOW), testing.MoveToLocationOW),
            (nameof(TestingScript.QuestCompleteCM), testing.QuestCompleteCM),
            (nameof(TestingScript.MoveToLocatoinCM), testing.MoveToLocatoinCM),
            (nameof(TestingScript.SkipConversation), testing.SkipConversation),
            (nameof(TestingScript.EnableSpinner), testing.EnableSpinner),
            (nameof(TestingScript.ShowInfoPanel), testing.ShowInfoPanel),
            (nameof(TestingScript.ShowRateUs), testing.ShowRateUs),
            (nameof(TestingScript.ShowRateUsWithTimescale1), testing.ShowRateUsWithTimescale1),
            (nameof(TestingScript.showVideoNotAvailMsg), testing.showVideoNotAvailMsg),
            (nameof(TestingScript.ShakeCamera), testing.ShakeCamera),
            (nameof(TestingScript.ToggleIKS), testing.ToggleIKS),
            (nameof(TestingScript.OutOfAmmo), testing.OutOfAmmo),
            (nameof(TestingScript.DieBossMode), testing.DieBossMode),
            (nameof(TestingScript.ChangeScaleOfCars), testing.ChangeScaleOfCars),
            ("Player Scale +", () => testing.IncrementScale(0.1f)),
            ("Player Scale -", () => testing.IncrementScale(-0.1f)),
            ("NPC Scale +", () => testing.IncrementNPCsScale(0.05f)),
            ("NPC Scale -", () => testing.IncrementNPCsScale(-0.05f)),
            ("Traffic Scale +", () => testing.IncrementTrafficScale(0.05f)),
            ("Traffic Scale -", () => testing.IncrementTrafficScale(-0.05f)),
            (nameof(TestingScript.DieHardSniperMode), testing.DieHardSniperMode),
            (nameof(TestingScript.OutOfBulletsSniperMode), testing.OutOfBulletsSniperMode),
            (nameof(TestingScript.SniperLevelComplete), testing.SniperLevelComplete),
            (nameof(TestingScript.KillEnemies), testing.KillEnemies),
            (nameof(TestingScript.ChangeBossAttackIndex), testing.ChangeBossAttackIndex),
            (nameof(TestingScript.LevelCompleteBossMode), testing.LevelCompleteBossMode),
            (nameof(TestingScript.OutOfAmmoBossMode), testing.OutOfAmmoBossMode),
            (nameof(TestingScript.KillBossModeEnemies), testing.KillBossModeEnemies),
            ("Boss Health 100", () => testing.SetEnemiesHealth(100)),
        ];
        for (var i = 0; i < ops.Length; i++)
        {
            // Declared inside the loop so that each button's action captures its own pair;
            // variables shared across the loop would leave every button running the last
            // operation.
            var (name, press) = ops[i];
            // Fills a column before starting the next: index 13 gives column 1, row 1, and so the
            // position (198, 74).
            var column = i / Rows;
            var row = i % Rows;
            var at = new Vector2(Gap + column * (ButtonSize.X + Gap), 40f + row * (ButtonSize.Y + Gap));
            UiFactory.Button(panel.Transform, name + " Button", name, AnchorPreset.TopLeft, at, ButtonSize, () =>
            {
                // Logged before the call, so the name is on record even if the operation throws.
                Debug.Log("Testing panel: " + name);
                press();
            }, UiFactory.AccentDark);
        }
        // Rounds up, so a part-filled column counts whole: 32 operations give 43 / 12 = 3 columns,
        // and a panel 586 wide and 452 high.
        var columns = (ops.Length + Rows - 1) / Rows;
        panel.SizeDelta = new Vector2(columns * (ButtonSize.X + Gap) + Gap, Rows * (ButtonSize.Y + Gap) + 44f);
        return testing;
    }

    private static Text Scale(Transform panel, string name, int column)
    {
        var rt = UiFactory.Rect(panel, name, AnchorPreset.TopLeft, new Vector2(Gap + column * (ButtonSize.X + Gap), 8f), new Vector2(ButtonSize.X, 24f));
        return UiFactory.Label(rt, name, 16f, UiFactory.Paper, TextAnchor.MiddleLeft);
    }
}
