/*
 * Builds the whole city scene through CityScene.Build and compares it with the layout it was made
 * from. The tests cover the tagged objects, the number of meshes drawn from several camera poses,
 * and setting the camera pose before and after the build. Each test gets its world from LoadCity
 * and must hand it to End, because render settings and the start pose are static and outlive the
 * world.
 */
using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Game.Tests.Foundation;

namespace Zarnik.Game.Tests.City;

[Collection("World")]
public class CitySceneTests
{
    private static World LoadCity()
    {
        var world = TestWorlds.Load(CityScene.Build);
        world.SetScreenSize(1280, 720);
        return world;
    }

    private static void End(World world)
    {
        world.Shutdown();
        RenderSettings.Reset();
        // A pose left here would become the camera's start in the next scene, where another test
        // expects StreetPose.
        CityScene.StartPose = null;
    }

    [Fact]
    public void Scene_HasOneTaggedObjectPerBuildingAndProp_AndACameraAtStreetLevel()
    {
        var world = LoadCity();
        try
        {
            var builder = EngineObject.FindObjectOfType<CityBuilder>()!;
            var layout = builder.layout!;
            var buildings = GameObject.FindGameObjectsWithTag(CityBuilder.BuildingsTag);

            Assert.Equal(layout.Buildings.Count, buildings.Length);
            foreach (var go in buildings)
            {
                var info = go.GetComponent<CityBuilding>()!;
                var lot = info.lot!;
                Assert.Equal(new Vector3(lot.Footprint.Width, lot.Height, lot.Footprint.Depth), info.size);
                // The object sits at the base of its building; info.center is the offset from
                // there to the centre of the volume.
                Assert.Equal(lot.Footprint.Center(lot.BaseY), go.Transform.Position);
                Assert.Equal(lot.Center, go.Transform.Position + info.center);
            }
            Assert.Equal(layout.Props.Count(p => p.Kind == PropKind.Cone), GameObject.FindGameObjectsWithTag("Cone").Length);
            Assert.Equal(layout.Props.Count(p => p.Kind is PropKind.Tree or PropKind.StreetLamp or PropKind.TrafficLight), GameObject.FindGameObjectsWithTag("treesandpoles").Length);

            var camera = Camera.Main!;
            Assert.NotNull(camera.GetComponent<FreeFlyCamera>());
            Assert.Equal(CityScene.StreetPose.Position, camera.Transform.Position);
            Assert.True(RenderSettings.Fog);
            // The vector points the way the light travels, so a negative Y means that the sun is
            // above, and a positive X that it shines from the left.
            Assert.True(RenderSettings.LightDirection.Y < 0f && RenderSettings.LightDirection.X > 0f, "sun from the upper left");
            Assert.True(layout.Buildings.Any(b => b.Footprint.Contains(camera.Transform.Position.X, camera.Transform.Position.Z)) == false, "the camera starts outside every building");
        }
        finally
        {
            End(world);
        }
    }

    [Fact]
    public void Renderer_DrawsWhatTheCameraFaces_AndLessWhenLookingAtTheSky()
    {
        var world = LoadCity();
        try
        {
            var renderer = EngineObject.FindObjectOfType<CityRenderer>()!;
            var fly = EngineObject.FindObjectOfType<FreeFlyCamera>()!;
            var list = new DrawList();

            // Filling the list is what updates LastDrawnMeshes, so it must be called again after
            // each change of pose before the count is read.
            world.FillDrawList(list);
            int street = renderer.LastDrawnMeshes;
            Assert.Equal(street, list.Meshes.Count);
            Assert.True(street > 1000, $"only {street} meshes at street level");
            Assert.True(street < renderer.TotalMeshes / 4, $"{street} of {renderer.TotalMeshes} drawn: the culling keeps most of the city out");

            // The pose takes pitch, then yaw; negative pitch looks up, here almost straight.
            fly.SetPose(CityScene.StreetPose.Position, -89f, 0f);
            world.FillDrawList(list);
            Assert.True(renderer.LastDrawnMeshes < street / 2, $"looking up still draws {renderer.LastDrawnMeshes}");

            // From high above the centre, looking down, the whole downtown is in view but windows only nearby.
            fly.SetPose(new Vector3(0f, 180f, -260f), 35f, 0f);
            world.FillDrawList(list);
            // The bounds are relative to the street count and the total, so they move along with
            // the size of the city.
            Assert.InRange(renderer.LastDrawnMeshes, street / 2, renderer.TotalMeshes / 3);
        }
        finally
        {
            End(world);
        }
    }

    [Fact]
    public void SetCameraPose_BeforeTheSceneIsBuilt_IsWhereTheCameraStarts_AndMovesItAfterwards()
    {
        // No camera exists yet, so the pose has to be kept until the scene is built.
        CityScene.SetCameraPose(0f, 180f, -260f, 35f, 0f);
        var world = LoadCity();
        try
        {
            var cam = Camera.Main!.Transform;
            Assert.Equal(new Vector3(0f, 180f, -260f), cam.Position);
            // A pitch of 35 degrees gives a forward Y of -sin 35 = -0.57.
            Assert.True(cam.Forward.Y < -0.5f, "pitched down");

            CityScene.SetCameraPose(10f, 20f, 30f, 0f, 90f);
            Assert.Equal(new Vector3(10f, 20f, 30f), cam.Position);
            // A yaw of 90 degrees turns the view to +X.
            Assert.Equal(1f, cam.Forward.X, 3);
        }
        finally
        {
            End(world);
        }
    }
}
