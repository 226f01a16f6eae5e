/*
 * Checks the timing and final state of the visual effects: storm, wind, skeleton dissolve,
 * billboards, clouds, screen fade, underwater fog, rim glow and glitch. Most tests build a small
 * world with TestWorlds.Load, add one effect and advance it with Steps, turning seconds into steps
 * through StepsPerSecond. Expected times are given a few steps of slack, since a wait can only end
 * on a step. Render settings, the main camera and the object pool are reached through statics, so
 * each test shuts its world down at the end.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class VisualEffectTests
{
    /// <summary>
    /// Matches the physics step of 0.02 s; if that step changed, the durations in these tests would
    /// no longer be seconds.
    /// </summary>
    private const int StepsPerSecond = 50;

    [Theory]
    [InlineData(0.9f, 0f)]
    [InlineData(0.2f, 5.2f)]
    public void Thunder_FollowsTheBoltSoonerTheLouderItIs(float volume, float delay)
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var storm = new GameObject("storm").AddComponent<Lightning>();
            var clap = new GameObject("clap B").AddComponent<AudioSource>();
            storm.ThunderAudioB = clap;
            // Differs from both volumes under test, so a change shows that the thunder has
            // started.
            clap.Volume = 0.05f;
            storm.StartCoroutine(storm.Thunder(2, volume));

            if (delay > 0f)
            {
                // 5.2 s are 260 steps. After 258 the thunder must still be waiting, and three more
                // steps carry it past the mark; with no delay, those three steps alone must be
                // enough.
                world.Steps((int)(delay * StepsPerSecond) - 2);
                Assert.Equal((2, 0.05f), (storm.ThunderRND, clap.Volume));
            }
            world.Steps(3);
            Assert.Equal((0, volume), (storm.ThunderRND, clap.Volume));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Storm_FlashesTheBoltForAtMostTwoSecondsBetweenQuietSpells()
    {
        GameObject bolt = null!;
        var world = TestWorlds.Load(_ =>
        {
            var storm = new GameObject("storm").AddComponent<Lightning>();
            bolt = new GameObject("bolt");
            bolt.SetActive(false);
            storm.LightningBolt = bolt;
        });
        try
        {
            // Two steps short of ten seconds, during which the bolt must stay dark.
            world.Steps(10 * StepsPerSecond - 2);
            Assert.False(bolt.ActiveSelf);
            var flashes = 0;
            var longest = 0;
            var run = 0;
            for (var i = 0; i < 300 * StepsPerSecond; i++)
            {
                world.Steps(1);
                // Counts the lit steps in a row, so a flash is counted once, on its first step,
                // however long it lasts.
                run = bolt.ActiveSelf ? run + 1 : 0;
                if (run == 1) flashes++;
                longest = Math.Max(longest, run);
            }
            // Ten quiet seconds before each flash allow at most 300 / 10 = 30 flashes in the 300
            // s, plus one for the edge. The longest may last 2 s, which is 100 steps, plus one.
            Assert.InRange(flashes, 4, 31);
            Assert.InRange(longest, 1, 2 * StepsPerSecond + 1);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Wind_WithTwoStreaks_BlinksThePairOffForATenthEveryFifth()
    {
        var streaks = new List<GameObject>();
        var world = TestWorlds.Load(_ =>
        {
            var wind = new GameObject("wind");
            // Kept inactive until the streaks are in the list, so the effect finds them when it is
            // enabled.
            wind.SetActive(false);
            var effect = wind.AddComponent<WindEffect>();
            for (var i = 0; i < 2; i++) streaks.Add(new GameObject($"streak {i}"));
            effect.windObjects.AddRange(streaks);
            wind.SetActive(true);
        });
        try
        {
            // Off for 0.1 s in every 0.2 s makes about 50 of the 100 steps; the range of 40 to 60
            // absorbs waits that end a step late.
            var offSteps = 0;
            for (var i = 0; i < 2 * StepsPerSecond; i++)
            {
                world.Steps(1);
                Assert.Equal(streaks[0].ActiveSelf, streaks[1].ActiveSelf);
                if (!streaks[0].ActiveSelf) offSteps++;
            }
            Assert.InRange(offSteps, StepsPerSecond - 10, StepsPerSecond + 10); // half the time
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Skeleton_DisabledWhileDissolving_ResetsTheAmount_AndIsStillHandedBackAtTheEnd()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            EffectLibrary.Register(world.Resources);
            var pools = ObjectPoolerHandler.objectPooler!;
            pools.Init();
            var bones = pools.GetObject("Skeleton")!;
            // A second skeleton shows that each has its own material; with a shared one,
            // dissolving one body would fade them all.
            var other = pools.GetObject("Skeleton")!;
            bones.SetActive(true);
            var dissolve = bones.GetComponent<SkeletonDissolveScript>()!;
            var material = dissolve.skeletonMat!;
            Assert.NotSame(material, other.GetComponent<SkeletonDissolveScript>()!.skeletonMat);
            var holder = pools.parentObject!;
            Assert.InRange(dissolve.waitBeforeDesolving, 3f, 6f);
            Assert.InRange(dissolve.dissolveDuration, 6f, 7f);

            // Stops one second into a dissolve of 6 to 7 s, so the amount must lie strictly
            // between its ends. The wait is read from the component because it varies from one
            // skeleton to the next.
            world.Steps((int)((dissolve.waitBeforeDesolving + 1f) * StepsPerSecond));
            Assert.InRange(material.GetFloat(SkeletonDissolveScript.DissolveAmount), 0.01f, 0.99f);
            // Every bone fades by the same amount as it is drawn.
            var alphas = bones.GetComponents<ShapeRenderer>().Select(b => b.DrawnColor.A).Distinct().ToArray();
            Assert.Single(alphas);
            Assert.Equal(1f - material.GetFloat(SkeletonDissolveScript.DissolveAmount), alphas[0], 3);

            var duration = dissolve.dissolveDuration;
            // Disabling sets the amount back to 0 at once, but the dissolve must carry on. One
            // second of it has already passed, so another full duration takes it past the end,
            // where the skeleton is back under the pool's holder and the amount reads 1.
            bones.SetActive(false);
            Assert.Equal(0f, material.GetFloat(SkeletonDissolveScript.DissolveAmount));

            world.Steps((int)(duration * StepsPerSecond));
            Assert.Same(holder.Transform, bones.Transform.Parent);
            Assert.Equal(1f, material.GetFloat(SkeletonDissolveScript.DissolveAmount));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Billboard_FacesTheCameraHeading_AndHoldsWhileTheCameraLooksStraightDown()
    {
        Transform cam = null!;
        BillboardBehaviour board = null!;
        var world = TestWorlds.Load(_ =>
        {
            var c = new GameObject("camera") { Tag = "MainCamera" };
            c.AddComponent<Camera>();
            cam = c.Transform;
            // A yaw of 90 degrees gives a heading along +X. The pitch of 30 must be dropped, hence
            // the expected facing of X = 1 and Y = 0.
            cam.Rotation = Rotations.Euler(30f, 90f, 0f);
            board = new GameObject("board").AddComponent<BillboardBehaviour>();
        });
        try
        {
            world.Steps(1);
            var facing = board.Transform.Forward;
            Assert.Equal(1f, facing.X, 4);
            Assert.Equal(0f, facing.Y, 4);

            // Looking straight down leaves no horizontal heading to follow. The yaw changes to 0
            // as well, so a board that still followed it would turn towards +Z and fail.
            cam.Rotation = Rotations.Euler(90f, 0f, 0f);
            world.Steps(5);
            Assert.Equal(facing.X, board.Transform.Forward.X, 4);
            Assert.Equal(facing.Z, board.Transform.Forward.Z, 4);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Clouds_FreezeWhenToggledOff_AndJumpToTheCurrentTimeWhenToggledOn()
    {
        ScrollUV_Clouds clouds = null!;
        var world = TestWorlds.Load(_ =>
        {
            var sky = new GameObject("clouds");
            // The material is in place before the cloud component is added, so the component has
            // something to scroll.
            ShapeRenderer.Add(sky, PrimitiveShape.Cube, Color.White).Material = new Material("clouds");
            clouds = sky.AddComponent<ScrollUV_Clouds>();
        });
        try
        {
            var material = clouds.GetComponent<ShapeRenderer>()!.Material!;
            world.Steps(StepsPerSecond);
            clouds.DoActivateTrigger();
            var frozen = material.MainTextureOffset;
            Assert.True(frozen.X > 0f);
            world.Steps(StepsPerSecond);
            Assert.Equal(frozen, material.MainTextureOffset);

            clouds.DoActivateTrigger();
            // The offset comes from the clock rather than from the frozen value. Scrolling on from
            // where it stopped would leave it about 0.25 behind, for the one second spent switched
            // off.
            world.Steps(1);
            var t = Time.GameTime;
            Assert.Equal(t * 0.25f, material.MainTextureOffset.X, 2);
            Assert.Equal(t * 0.25f, material.MainTextureOffset.Y, 2);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void CityCloudDeck_DriftsItsCoverAcrossTheSlabs()
    {
        ScrollUV_Clouds deck = null!;
        var world = TestWorlds.Load(_ => deck = CityWeatherBuilder.Clouds(Vector3.Zero, 500f));
        try
        {
            var slabs = deck.GetComponents<ShapeRenderer>();
            Assert.Equal(CityWeatherBuilder.CloudCells * CityWeatherBuilder.CloudCells, slabs.Length);
            // Both clear and covered slabs are needed, or the comparison after the drift would
            // pass on a uniform deck.
            Assert.Contains(slabs, s => s.DrawnColor.A > 0f);
            Assert.Contains(slabs, s => s.DrawnColor.A == 0f);
            var before = slabs.Select(s => s.DrawnColor).ToArray();
            // One cell's worth of drift along the rows: every slab shows what its neighbour showed.
            deck.horizontalScrollSpeed = 1f / CityWeatherBuilder.CloudCells;
            deck.verticalScrollSpeed = 0f;
            world.Steps(StepsPerSecond);
            // The drift counted in cells; the speed set above makes it one cell per second of game
            // time. It has to be close to a whole number, because only then does each slab line up
            // with a single earlier one.
            var shift = Time.GameTime * deck.horizontalScrollSpeed * CityWeatherBuilder.CloudCells;
            var whole = (int)MathF.Round(shift);
            Assert.True(MathF.Abs(shift - whole) < 0.05f, $"drifted {shift} cells");
            for (var i = 0; i < slabs.Length; i++)
            {
                var row = i / CityWeatherBuilder.CloudCells;
                // Slabs are stored row by row and the cover wraps within a row. With a drift of
                // one cell, the last column is compared with what the first column of the same row
                // showed.
                var next = row * CityWeatherBuilder.CloudCells + (i % CityWeatherBuilder.CloudCells + whole) % CityWeatherBuilder.CloudCells;
                Assert.Equal(before[next].A, slabs[i].DrawnColor.A, 1);
            }
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void InTheCity_TheQuestGiversSignFacesTheCamera_AndHisGazeFollowsTheHero()
    {
        var world = StartupWorlds.Installed(ZKConstants.GAMEPLAY_SCENE_NAME);
        try
        {
            world.RunUntil(() => false, 1.5f);
            var sign = GameObject.Find("Giver Sign")!;
            var gaze = GameObject.Find(QuestGiversBuilder.GazeName)!;
            Assert.NotNull(sign.GetComponent<BillboardBehaviour>());
            var camera = Camera.Main!.Transform.Forward;
            // Height is removed before normalising, so only the compass direction counts. A dot
            // product above 0.99 allows an error of about 8 degrees.
            var heading = Vector3.Normalize(camera with { Y = 0f });
            Assert.True(Vector3.Dot(sign.Transform.Forward, heading) > 0.99f, "the sign turns with the camera's heading");

            var hero = PlayerManager.instance!.activePlayer!;
            var toHero = hero.Position - gaze.Transform.Position;
            toHero = Vector3.Normalize(toHero with { Y = 0f });
            Assert.True(Vector3.Dot(gaze.Transform.Forward, toHero) > 0.99f, "the giver looks at the hero");
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Clouds_WithoutARenderer_SwitchThemselvesOff()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            // The object has no ShapeRenderer, so there is no material to scroll and the component
            // must disable itself instead of failing.
            var clouds = new GameObject("bare").AddComponent<ScrollUV_Clouds>();
            world.Steps(2);
            Assert.False(clouds.Enabled);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void CircleFade_OpensToOnePointTwo_WritingTheRadiusToItsMaterial()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var camera = new GameObject("camera").AddComponent<Camera>();
            var done = camera.FadeIn(0.5f, Easing.Type.QuadraticOut);
            var fade = camera.camFade();
            Assert.Same(fade, camera.camFade());
            // Ten steps are 0.2 s of the 0.5 s fade, so the radius must still be on its way;
            // twenty more make 0.6 s, past the end, where it must be exactly 1.2.
            world.Steps(10);
            Assert.InRange(fade.Material.GetFloat(CameraCircleFade.RadiusProperty), 0.1f, 1.19f);
            world.Steps(20);
            Assert.True(done.IsDone);
            Assert.Equal(1.2f, fade.Material.GetFloat(CameraCircleFade.RadiusProperty));

            camera.FadeOut(0.5f, Easing.Type.Linear);
            world.Steps(30);
            Assert.Equal(0f, fade.Material.GetFloat(CameraCircleFade.RadiusProperty));
        }
        finally { world.Shutdown(); }
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(0f, false)]
    public void Underwater_FogsOnlyBelowTheWaterLine(float height, bool fog)
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var diver = new GameObject("diver").AddComponent<Underwater>();
            diver.Transform.Position = new Vector3(0f, height, 0f);
            // Starts from the opposite of the expected value, so the component has to write the
            // setting itself. A height of exactly 0 counts as above the water.
            RenderSettings.Fog = !fog;
            world.Steps(1);
            Assert.Equal((fog, fog), (diver.isUnderwater, RenderSettings.Fog));
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void RimGlow_GoesUpToItsMaximumAndBack_AndAFlickerEndsAfterFourSeconds()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var glow = new GameObject("glow").AddComponent<UpdateShaderRimPower>();
            var material = glow.glowShaderMaterial = new Material("rim");
            var seen = new List<float>();
            var flicker = new GameObject("flicker").AddComponent<FlikerEffect>();
            flicker.StartFlicker();
            // Seven seconds cover a full rise and fall. The later minimum skips the first 200
            // samples, so the low values at the start cannot satisfy it.
            for (var i = 0; i < 7 * StepsPerSecond; i++)
            {
                world.Steps(1);
                seen.Add(material.GetFloat("_RimPower"));
            }
            Assert.InRange(seen.Max(), 2.95f, 3f);
            Assert.True(seen.Skip(StepsPerSecond * 4).Min() < 0.1f); // back down after 3 s
            // An engine object converts to false once it has been destroyed, so this checks that
            // the flicker removed its own object.
            Assert.False(flicker.GameObject);
        }
        finally { world.Shutdown(); }
    }

    [Fact]
    public void Glitch_FlashesRedThenBlackAfterASecondAndAHalf_AndHidingClearsBoth()
    {
        var world = TestWorlds.Load(_ => { });
        try
        {
            var go = new GameObject("glitch");
            // Inactive until both overlays are assigned, so the effect does not start without
            // them.
            go.SetActive(false);
            var glitch = go.AddComponent<GlithEffect>();
            glitch.red = new GameObject("red");
            glitch.black = new GameObject("black");
            glitch.red.SetActive(false);
            glitch.black.SetActive(false);
            go.SetActive(true);

            var frames = new List<string>();
            for (var i = 0; i < 2 * StepsPerSecond; i++)
            {
                world.Steps(1);
                var frame = (glitch.red.ActiveSelf ? "R" : "") + (glitch.black.ActiveSelf ? "B" : "");
                // Stores a state only when it differs from the last one, so the list gives the
                // order of the flashes whatever their length. An empty string means both are off,
                // and RB would mean both are on.
                if (frames.Count == 0 || frames[^1] != frame) frames.Add(frame);
            }
            Assert.Equal(["", "R", "B", "R", "B", ""], frames);

            // Stands for a glitch cut off in the middle of a flash: red is lit by hand, and
            // disabling the effect must clear it.
            glitch.red.SetActive(true);
            go.SetActive(false);
            Assert.False(glitch.red.ActiveSelf);
        }
        finally { world.Shutdown(); }
    }
}
