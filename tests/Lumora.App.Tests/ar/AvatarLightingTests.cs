/*
 * Places an avatar by tap in several simulated rooms and compares its lighting and contact shadow
 * with the light of that room. Place does the scanning, tapping and waiting for both tests, and
 * returns the clip once it is visible.
 */
using System.Numerics;
using Lumora.Platform.AR;
using Lumora.Platform.Media;
using Lumora.Platform.Rendering;
using Lumora.Platform.Room;

namespace Lumora.App.Tests.AR;

/// <summary>The placed avatar is lit by the light the AR session estimates at its place, and its shadow follows the main light.</summary>
public sealed class AvatarLightingTests
{
    [Theory]
    [InlineData(RoomLoader.Patio)]
    [InlineData(RoomLoader.Studio)]
    [InlineData(RoomLoader.LivingRoom)]
    public void The_performer_takes_the_light_at_its_place_and_its_shadow_falls_away_from_the_main_light(string room)
    {
        using var page = new ArPageFixture(new AppSettings { TapToPlace = true }, room: room);
        var clip = Place(page);
        var shadow = page.Find(ArPageObjects.ContactShadow);

        // The light is estimated again from the same room at 1.2 m above the clip's origin.
        // Equality therefore pins the height of the sampling point as well as the result.
        var expected = new LightEstimator(page.Room).Estimate(clip.SceneObject.Position + (Vector3.UnitY * 1.2f));
        Assert.Equal(expected, clip.Lighting);
        // Only the horizontal part counts, since the shadow moves over the floor. It must lie more
        // than 3 cm from the feet in the direction the light travels.
        var travel = Vector2.Normalize(new Vector2(expected.MainLightDirection.X, expected.MainLightDirection.Z));
        var offset = shadow.Position - page.Holder.Position;
        Assert.True(Vector2.Dot(new Vector2(offset.X, offset.Z), travel) > 0.03f, $"the shadow lies {offset} from the feet, the light travels {travel}");
        // Longer along the light than across it.
        Assert.True(shadow.LocalScale.Z > 1.05f, $"shadow scale {shadow.LocalScale}");

        // Leaving the AR page must clear the lighting.
        page.MainPageView.JumpToPage(MainViewBuilder.AvatarsPage);
        page.Host.Step(2);
        Assert.Null(clip.Lighting);
    }

    [Fact]
    public void Sunlight_casts_a_darker_shadow_than_a_room_lit_from_all_round()
    {
        Assert.True(ShadowAlpha(RoomLoader.Patio) > ShadowAlpha(RoomLoader.LivingRoom) + 0.05f);
    }

    /// <summary>
    /// Opacity of the contact shadow in a fresh scene of the given room.
    /// </summary>
    private static float ShadowAlpha(string room)
    {
        using var page = new ArPageFixture(new AppSettings { TapToPlace = true }, room: room);
        Place(page);
        return page.Get<MeshRenderer>(ArPageObjects.ContactShadow).Material.Color.A;
    }

    /// <summary>Scans the floor, taps 2.6 m ahead and waits for the playing clip's first frame.</summary>
    private static VolumetricClipPlayer Place(ArPageFixture page)
    {
        var clip = page.Get<VolumetricClipPlayer>(ArPageObjects.Avatar);
        page.OpenAvatar();
        page.ShowArPage();
        page.LookDown(45);
        page.Host.StepSeconds(2.5);
        page.Pose.Place(new Vector3(0, 1.45f, -2f), 0, 30);
        page.Host.StepSeconds(1);
        page.Host.Input.Tap(new Vector2(540, 600));
        // Waits in real time, because the clip's first frame does not follow from stepped frames
        // alone.
        page.Host.StepUntilReal(() => clip.IsVisible);
        page.Host.Step(2);
        return clip;
    }
}
