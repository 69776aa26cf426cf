/*
 * Checks the circle drawn around a weapon's range. The first test fights a real battle and samples
 * the drawn image frame by frame, to see whether a pulse travels from the centre to the rim for
 * weapons that shoot and stays absent for the others. The second compares the winding of the
 * circle's mesh with that of a plane.
 */
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class RangeCircleTests
{
    [Theory]
    [InlineData(EWeaponType.Cannon, true)]
    [InlineData(EWeaponType.Turret, true)]
    [InlineData(EWeaponType.Mortar, true)]
    [InlineData(EWeaponType.GuidedMissile, false)]
    [InlineData(EWeaponType.Mine, false)]
    public void A_shooting_weapons_circle_shows_a_pulse_spreading_to_its_rim(EWeaponType kind, bool pulses)
    {
        using var scene = new BattleScene(new BattleScene.Options
        {
            PlayerWeapons = new[] { kind },
            IslandHealth = 100000f,
        });
        var circle = scene.Weapons[0].RangeCircle;
        var image = (MeshRenderer)circle.FovImage;
        scene.AcceptOffer();
        scene.Host.RunFor(0.5f);
        // The image's world scale serves as the circle's radius, and is read half a second in
        // because the circle grows when the battle starts.
        float rim = image.transform.lossyScale.x;
        Assert.True(rim > 1f, "the circle did not grow");
        var centre = image.transform.position;
        // The rim ring shows from the battle's start.
        Assert.True(RangeRing.Coverage(image, centre + new Vector3(rim * 0.98f, 0f, 0f)) > 0.9f);

        float widest = 0f;
        bool frontSeen = false, everClear = true;
        // Eight seconds at 60 frames each.
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            scene.Host.Step();
            float pulse = RangeRing.PulseWorldRadius(image);
            widest = Mathf.Max(widest, pulse);
            // The front is probed only between 30 and 70 percent of the radius, away from the
            // centre and the rim ring; one clear sighting is enough.
            if (pulse > rim * 0.3f && pulse < rim * 0.7f)
                frontSeen |= RangeRing.Coverage(image, centre + new Vector3(0f, 0f, pulse)) > 0.5f;
            // A fixed point halfway out; a single frame with anything drawn there clears the flag
            // for good.
            everClear &= RangeRing.Coverage(image, centre + new Vector3(rim * 0.5f, 0f, 0f)) == 0f;
        }
        if (pulses)
        {
            Assert.True(frontSeen, "no pulse front was drawn");
            // The pulse must come within 5 percent of the rim but never pass it.
            Assert.InRange(widest, rim * 0.95f, rim);
        }
        else
        {
            Assert.Equal(0f, widest);
            Assert.True(everClear, "something showed inside a circle that never pulses");
        }
    }

    [Fact]
    public void The_circle_faces_up_as_the_water_does()
    {
        using var scene = new BattleScene(new BattleScene.Options { PlayerWeapons = new[] { EWeaponType.Cannon } });
        var circle = scene.Weapons[0].RangeCircle.FovImage.GetComponent<MeshFilter>()!.sharedMesh!;
        var plane = Primitives.Create(PrimitiveType.Plane, "Plane").GetComponent<MeshFilter>()!.sharedMesh!;
        var v = circle.vertices;
        var t = circle.triangles;
        var p = plane.vertices;
        var q = plane.triangles;
        // Faces drawn from above wind the same way as the plane's (the window culls the others).
        float Winding(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).y;
        Assert.Equal(System.Math.Sign(Winding(p[q[0]], p[q[1]], p[q[2]])), System.Math.Sign(Winding(v[t[0]], v[t[1]], v[t[2]])));
    }
}
