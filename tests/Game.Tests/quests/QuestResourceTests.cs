/*
 * Registers a template at the very path under test, so a refusal can only come from the shape of
 * the path and not from a missing resource. The loader gets two frames, and its spawnedTemplate
 * tells whether a copy was made.
 */
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Quests;

/// <summary>Quest templates loaded by a resource path: only plain names inside the open-world quest folder load, even
/// when something is registered at the other path; the copy goes with its loader.</summary>
[Collection("World")]
public sealed class QuestResourceTests
{
    /// <summary>
    /// A nested folder and a space are accepted. Dot segments, an empty segment or name, another
    /// folder, a leading slash, a backslash and a colon are refused.
    /// </summary>
    [Theory]
    [InlineData("Quests/OW/Headquarters", true)]
    [InlineData("Quests/OW/Side/Quest 9", true)]
    [InlineData("Quests/OW/../Secret", false)]
    [InlineData("Quests/OW/./Quest1", false)]
    [InlineData("Quests/OW//Quest1", false)]
    [InlineData("Quests/OW/", false)]
    [InlineData("Quests/Other/Quest1", false)]
    [InlineData("/Quests/OW/Quest1", false)]
    [InlineData("Quests/OW/a\\b", false)]
    [InlineData("Quests/OW/C:Quest1", false)]
    public void Only_a_path_inside_the_quest_folder_loads(string path, bool loads)
    {
        var world = new World(new EngineOptions { Headless = true });
        try
        {
            var template = GameObject.CreateTemplate("Quest Template");
            world.Resources.Register(path, () => template);
            var loader = new GameObject("Loader").AddComponent<LoadQuestFromGivenResourcePath>();
            loader.templatePath = path;
            world.RunFrames(2);
            Assert.Equal(loads, loader.spawnedTemplate is not null);
            // Refused paths end here, and the finally block still shuts the world down.
            if (!loads) return;
            var copy = loader.spawnedTemplate!;
            Assert.True(copy.ActiveSelf);
            Assert.Same(loader.Transform, copy.Transform.Parent);
            EngineObject.Destroy(loader.GameObject);
            world.RunFrames(1);
            // The reference itself is not null; it converts to false because the copy, a child of
            // the loader, was destroyed with it.
            Assert.False(copy);
        }
        finally
        {
            world.Shutdown();
        }
    }
}
