/*
 * Checks which camera the static Camera.main and Camera.allCameras report as cameras are tagged,
 * disabled, deactivated or destroyed. NewCamera makes a tagged object with a camera on it, and the
 * assertions then read the static properties. All but one of the tests open a HeadlessHost first
 * and dispose it on leaving; the exception relies on no host being alive, so a host left open
 * elsewhere could upset it.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraMainTests
{
    static Camera NewCamera(string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        return go.AddComponent<Camera>();
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera()
    {
        using var host = new HeadlessHost();
        NewCamera("Untagged", GameObject.Untagged);
        var main = NewCamera("Main", Camera.MainCameraTag);
        Assert.Same(main, Camera.main);
    }

    [Fact]
    public void Main_skips_disabled_cameras_and_cameras_on_inactive_objects()
    {
        using var host = new HeadlessHost();
        // Two unusable cameras are made before the live one, so a lookup that simply took the
        // first tagged camera would fail here.
        var disabled = NewCamera("Disabled", Camera.MainCameraTag);
        disabled.enabled = false;
        var inactive = NewCamera("Inactive", Camera.MainCameraTag);
        inactive.gameObject.SetActive(false);
        var live = NewCamera("Live", Camera.MainCameraTag);
        Assert.Same(live, Camera.main);

        live.enabled = false;
        Assert.True(Camera.main == null);
        // Reactivating the object is enough to bring its camera back, because its own enabled flag
        // was never cleared.
        inactive.gameObject.SetActive(true);
        Assert.Same(inactive, Camera.main);
    }

    [Fact]
    public void Main_is_null_without_a_tagged_camera_and_follows_a_tag_change()
    {
        using var host = new HeadlessHost();
        var camera = NewCamera("Camera", GameObject.Untagged);
        Assert.True(Camera.main == null);
        camera.tag = Camera.MainCameraTag;
        Assert.Same(camera, Camera.main);
    }

    [Fact]
    public void A_destroyed_main_camera_hands_over_to_the_next_tagged_one_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var first = NewCamera("First", Camera.MainCameraTag);
        var second = NewCamera("Second", Camera.MainCameraTag);
        // With two candidates the one created first wins, which makes the later handover visible.
        Assert.Same(first, Camera.main);
        Object.Destroy(first.gameObject);
        // Destroy takes effect at the end of the frame, so a step must run before the second
        // camera can be expected.
        host.Step();
        Assert.Same(second, Camera.main);
    }

    [Fact]
    public void All_cameras_lists_the_enabled_ones()
    {
        using var host = new HeadlessHost();
        var a = NewCamera("A", GameObject.Untagged);
        var b = NewCamera("B", Camera.MainCameraTag);
        var c = NewCamera("C", GameObject.Untagged);
        c.enabled = false;
        // The comparison covers order as well as content: creation order, whatever the tag, with
        // the disabled camera left out.
        Assert.Equal(new[] { a, b }, Camera.allCameras);
        Assert.Equal(2, Camera.allCamerasCount);
    }

    [Fact]
    public void Without_a_host_there_is_no_main_camera()
    {
        Assert.True(Camera.main == null);
        Assert.Empty(Camera.allCameras);
    }

    [Fact]
    public void Camera_defaults_are_the_usual_ones()
    {
        using var host = new HeadlessHost();
        var camera = NewCamera("Camera", GameObject.Untagged);
        Assert.Equal(60f, camera.fieldOfView);
        Assert.Equal(0.3f, camera.nearClipPlane);
        Assert.Equal(1000f, camera.farClipPlane);
        Assert.False(camera.orthographic);
        Assert.Equal(new Rect(0, 0, 1, 1), camera.rect);
        // The full rect covers the host's whole screen, 540 by 960, which the projection tests
        // also take as given.
        Assert.Equal(540, camera.pixelWidth);
        Assert.Equal(960, camera.pixelHeight);
    }
}
