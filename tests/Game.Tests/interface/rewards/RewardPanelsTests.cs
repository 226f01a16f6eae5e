/*
 * Checks the smaller reward parts one at a time: item texts, look changes, the dancing robot, the
 * unlock popup and the welcome gift. Tests load a bare or hand-built world through Load, call the
 * component directly and read its fields, its objects or Prefs. Objects that must exist before
 * start-up code runs are made inside the load callback and handed out through captured locals, and
 * the world is then stepped. World and Prefs are shared static state, so each test shuts its world
 * down in a finally block, even when an assertion fails.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game.Tests.Foundation;
using ZKShop;

namespace Zarnik.Game.Tests.Interface.Rewards;

[Collection("World")]
public sealed class RewardPanelsTests
{
    /// <summary>
    /// Hides the argument that TestWorlds.Load passes to its callback. The caller owns the returned
    /// world and has to shut it down.
    /// </summary>
    private static World Load(Action build) => Foundation.TestWorlds.Load(_ => build());

    private static Text Line(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Text>();
    }

    /// <summary>
    /// Wires all the text fields and the group object, because the tests read each of them. Call it
    /// only while a world is loaded, as it creates scene objects.
    /// </summary>
    private static UpdateTextsOnRewardUnlocked Texts()
    {
        var t = new GameObject("Texts").AddComponent<UpdateTextsOnRewardUnlocked>();
        t.itemUnlockedText = Line("Unlocked");
        t.descriptionText = Line("Description");
        t.itemNameText = Line("Name");
        t.itemAvailbleText = Line("Available");
        t.itemAvailableTexts = new GameObject("Group");
        return t;
    }

    /// <summary>
    /// The special flag changes one word, UNLOCKED or AVAILABLE, in the first line; the other three
    /// texts are the same in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, "<color=yellow>Hunter UNLOCKED!</color>")]
    [InlineData(true, "<color=yellow>Hunter AVAILABLE!</color>")]
    public void Item_texts_name_the_type_and_item(bool special, string unlocked)
    {
        var world = Load(() => { });
        try
        {
            var t = Texts();
            t.UpdateTextsAndDescription(ShopItemMainCategory.MASK, new ShopItem { itemName = "Hunter", description = "Sees all." }, special);
            Assert.Equal(unlocked, t.itemUnlockedText!.Value);
            Assert.Equal("<color=yellow> DESCRIPTION </color> \nSees all.", t.descriptionText!.Value);
            Assert.Equal("<color=yellow> NEW MASK: Hunter</color>", t.itemNameText!.Value);
            Assert.Equal("IS NOW AVAILBLE IN SHOP!", t.itemAvailbleText!.Value);
            // For a shop item the "unlocked" line is hidden, and the description, the name and the
            // availability group are shown.
            t.EnableTextsBasedOnReward(ShopItemMainCategory.MASK);
            Assert.Equal([false, true, true, true], new[] { t.itemUnlockedText.GameObject.ActiveSelf, t.descriptionText.GameObject.ActiveSelf, t.itemNameText.GameObject.ActiveSelf, t.itemAvailableTexts!.ActiveSelf });

            // The overload with a number writes the coin texts, and NONE selects the coin layout:
            // of the three lines read here, only the "unlocked" one stays on.
            t.UpdateTextsAndDescription(200);
            t.EnableTextsBasedOnReward(ShopItemMainCategory.NONE);
            Assert.Equal("<color=yellow>YOU GOT 200 COINS!</color>", t.itemUnlockedText.Value);
            Assert.Equal("200 ARE NOW ADDED TO COINS!", t.itemAvailbleText.Value);
            Assert.Equal([true, false, false], new[] { t.itemUnlockedText.GameObject.ActiveSelf, t.descriptionText.GameObject.ActiveSelf, t.itemNameText.GameObject.ActiveSelf });

            // DisableTexts sets a fixed resting state and does not hide everything. The name line,
            // off after the coin layout, comes back on, while the description and the group are
            // off.
            t.DisableTexts();
            Assert.Equal([true, false, true, false], new[] { t.itemUnlockedText.GameObject.ActiveSelf, t.descriptionText.GameObject.ActiveSelf, t.itemNameText.GameObject.ActiveSelf, t.itemAvailableTexts.ActiveSelf });
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void ChangeUI_without_an_image_changes_nothing_with_one_applies_everything()
    {
        var world = Load(() => { });
        try
        {
            var bare = new GameObject("Bare");
            var label = new GameObject("Label", bare.Transform).AddComponent<Text>();
            label.Value = "OLD";
            var shown = new GameObject("Shown");
            shown.SetActive(false);
            var item = bare.AddComponent<ChangeableRewardUIItem>();
            item.enableDisableObjects = true;
            item.objectstoEnable.Add(shown);
            item.changeText = true;
            // Both options are set, yet the call has no effect: without an Image on the object,
            // ChangeUI leaves the text and the listed objects alone too.
            item.ChangeUI();
            Assert.Equal("OLD", label.Value);
            Assert.False(shown.ActiveSelf);

            // The Image arrives after the component and no frame runs in between, so ChangeUI has
            // to look it up at the time of the call. "ABC" is the component's own default text, as
            // the test never sets one.
            var img = bare.AddComponent<Image>();
            img.Color = Color.Red;
            item.newColor = Color.Blue;
            item.ChangeUI();
            Assert.Equal(Color.Blue, img.Color);
            Assert.Equal("ABC", label.Value);
            Assert.True(shown.ActiveSelf);
        }
        finally { world.Shutdown(); }
    }

    /// <summary>
    /// With changeUi off, the old look returns and the "green" setting is ignored. With it on,
    /// "green" swaps the button sprite, while "orange" neither sets that sprite nor restores the
    /// old look. The last argument is a flag: 1 means that the old item has been recoloured blue by
    /// its ChangeUI.
    /// </summary>
    [Theory]
    [InlineData(false, "green", false, 1)]
    [InlineData(true, "green", true, 0)]
    [InlineData(true, "orange", false, 0)]
    public void The_remote_look_recolours_the_buttons_or_restores_the_old_look(bool changeUi, string colour, bool green, int restored)
    {
        RewardsABTesting look = null!;
        var greenSprite = Sprite.Rounded(10f);
        Image button = null!;
        Text heading = null!;
        var world = Load(() =>
        {
            var ggm = new GameObject("GGM").AddComponent<GlobalGameManager>();
            ggm.changeRewardsUI = changeUi;
            ggm.watchVideoButtonColor = colour;
            ggm.spinnerHeadingText = "TRY YOUR LUCK";
            var go = new GameObject("Look");
            // The object stays off until its lists, sprite and heading are assigned and the
            // manager exists. Switching it on later starts the component with everything in place.
            go.SetActive(false);
            button = new GameObject("Watch").AddComponent<Image>();
            heading = new GameObject("Heading").AddComponent<Text>();
            look = go.AddComponent<RewardsABTesting>();
            look.changeImagesColorList = [button];
            look.greenButtonSprite = greenSprite;
            look.spinnerHeadingText = heading;
            var old = new GameObject("Old");
            old.AddComponent<Image>();
            var item = old.AddComponent<ChangeableRewardUIItem>();
            item.newColor = Color.Blue;
            look.uiItems.Add(item);
        });
        try
        {
            look.GameObject.SetActive(true);
            world.Steps(2);
            // The heading text is applied in all three rows, even when the rewards look is not
            // changed.
            Assert.Equal("TRY YOUR LUCK", heading.Value);
            Assert.Equal(green, button.Sprite == greenSprite);
            Assert.Equal(restored == 1, look.uiItems[0].GetComponent<Image>()!.Color == Color.Blue);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_robot_dances_1_to_6_then_1_one_at_a_time()
    {
        UnlockPanelRobotAnimations dancer = null!;
        var world = Load(() =>
        {
            var robot = new GameObject("Robot");
            var anim = robot.AddComponent<Animator>();
            anim.Controller = UnlockPanelRobotAnimations.DanceController(0.5f);
            dancer = robot.AddComponent<UnlockPanelRobotAnimations>();
            dancer.robotAnimator = anim;
        });
        try
        {
            world.Steps(2);
            var seen = new List<int>();
            // Seven presses for six dances, so the last one shows the wrap from 6 back to 1.
            for (var i = 0; i < 7; i++)
            {
                dancer.PlayDancingAnimation();
                seen.Add(dancer.robotAnimator!.GetInteger(UnlockPanelRobotAnimations.DanceParameter));
                // A few steps let the animator enter the dance state before its name is read. The
                // press that follows must leave currentAnimationIndex where it was, or the
                // sequence would skip a dance.
                world.Steps(3);
                // A press during the dance does nothing.
                dancer.PlayDancingAnimation();
                Assert.Equal(seen[^1], dancer.currentAnimationIndex);
                Assert.StartsWith("Dance", dancer.robotAnimator.GetCurrentAnimatorStateInfo(0).Name);
                // The next press counts only once canPlayAnimation is true again. By then the
                // parameter is back at -1, so the finished dance is no longer requested.
                Assert.True(world.StepUntil(() => dancer.canPlayAnimation, 5f) > 0);
                Assert.Equal(-1, dancer.robotAnimator.GetInteger(UnlockPanelRobotAnimations.DanceParameter));
            }
            Assert.Equal([1, 2, 3, 4, 5, 6, 1], seen);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_unlock_popup_reports_once_and_closes()
    {
        UnlockItemManager popup = null!;
        var world = Load(() =>
        {
            popup = new GameObject("Popup").AddComponent<UnlockItemManager>();
            popup.rootPanel = new GameObject("Root");
            popup.carPanel = new GameObject("Cars");
            popup.allCars = [new GameObject("Car 0"), new GameObject("Car 1")];
            popup.allRobots = [new GameObject("Robot 0")];
            popup.carFillBarA = new GameObject("Bar").AddComponent<Image>();
            // Starts at 0.7 so that the reset to 0 at start-up can be seen; the root panel
            // likewise starts on and is hidden by the first step.
            popup.carFillBarA.FillAmount = 0.7f;
        });
        try
        {
            world.Steps(1);
            Assert.False(popup.rootPanel!.ActiveSelf);
            Assert.Equal(0f, popup.carFillBarA!.FillAmount);
            var answers = new List<bool>();
            popup.showCarPanelWithModel("B1", answers.Add);
            // Turning on car 1 leaves one model visible. The expected flags read Car 0, Car 1,
            // Robot 0, since the robots are appended after the cars.
            popup.turnOnCar(1);
            Assert.True(popup.rootPanel.ActiveSelf);
            Assert.Equal([false, true, false], popup.allCars.Concat(popup.allRobots).Select(o => o!.ActiveSelf));
            popup.backButtonPressed();
            // The second press finds the popup closed and its answer already given, so the list
            // still holds a single false.
            popup.backButtonPressed();
            Assert.Equal([false], answers);
            Assert.False(popup.rootPanel.ActiveSelf);
            Assert.Equal("", popup.currentItemKey);
            // Opening again takes a new callback and answers afresh; unlocking reports true where
            // going back reported false.
            popup.showCarPanelWithModel("B2", answers.Add);
            popup.unlockButtonPressed();
            Assert.Equal([false, true], answers);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void The_welcome_gift_pays_2000_sniper_coins_once()
    {
        WelcomeUser welcome = null!;
        var world = Load(() =>
        {
            welcome = new GameObject("Welcome").AddComponent<WelcomeUser>();
            welcome.textMeshUGUI = new GameObject("Text").AddComponent<Text>();
        });
        try
        {
            world.Steps(1);
            Assert.Equal(WelcomeUser.WelcomeText, welcome.textMeshUGUI!.Value);
            // Two claims, one payment. The exact total of 2000 also depends on no coins being
            // stored when the test begins.
            welcome.GetReward();
            welcome.GetReward();
            Assert.Equal(2000, Prefs.GetInt("coins"));
        }
        finally { world.Shutdown(); }
    }
    [Fact]
    public void The_sniper_menu_greets_a_new_player_with_the_gift_once_and_never_again_after_the_claim()
    {
        Transform canvas = null!;
        var world = Load(() => canvas = UiFactory.Canvas("Menu Canvas").Transform);
        try
        {
            // A starting balance shows that the gift is added and does not overwrite: 600 + 2000 =
            // 2600, where a second payment would give 4600.
            Prefs.SetInt("coins", 600);
            var first = SniperMenuBuilder.Build(canvas);
            // The panel is checked with ActiveInHierarchy, so the menu that holds it has to be on
            // as well.
            first.GameObject.SetActive(true);
            world.Steps(1);
            var panel = first.Transform.Find(WelcomeUser.PanelName)!.GameObject;
            Assert.True(panel.ActiveInHierarchy);
            var coins = panel.GetComponent<WelcomeUser>()!.coins;
            Assert.All(coins, c => Assert.False(c!.ActiveSelf));
            var claim = panel.Transform.Find($"{WelcomeUser.PanelName} Card/{WelcomeUser.ClaimButtonName}")!.GameObject.GetComponent<Button>()!;
            claim.OnClick.Invoke();
            claim.OnClick.Invoke();
            Assert.Equal(2600, Prefs.GetInt("coins"));
            Assert.False(claim.Interactable);
            Assert.All(coins, c => Assert.True(c!.ActiveSelf));

            // The second menu is built after the claim, so it must pick up the stored fact while
            // building. It is not switched on here, which is why the panel's own ActiveSelf is
            // read.
            var again = SniperMenuBuilder.Build(canvas);
            Assert.False(again.Transform.Find(WelcomeUser.PanelName)!.GameObject.ActiveSelf);
        }
        finally { world.Shutdown(); }
    }
}
