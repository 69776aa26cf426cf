/*
 * Checks that a culling component pauses and hides a particle system, and when it lets it run
 * again. Culled builds a playing, looping system with a culler aimed at it, and the tests place
 * that culler in front of or behind a camera at the origin. Activating the culler pauses the
 * system at once; the visibility test comes with the next host step.
 */
using CVFramework.Particles;
using Engine;
using Xunit;

namespace Framework.Tests.Pooling;

public class CustomParticleCullingTests
{
    // A main camera at the origin looking along +Z.
    static void MainCamera()
    {
        var go = new GameObject("Camera") { tag = "MainCamera" };
        go.AddComponent<Camera>();
    }

    /// <summary>
    /// The culler is kept inactive while it is set up, so the component is first enabled with its
    /// radius and target in place. The system is already playing by then, so a paused state
    /// afterwards comes from the culling.
    /// </summary>
    static (CustomParticleCulling culling, ParticleSystem ps, Renderer renderer) Culled(Vector3 at)
    {
        var ps = ParticleRig.SceneBurst("Smoke", loop: true);
        ps.Play();
        var culler = new GameObject("Culler");
        culler.SetActive(false);
        culler.transform.position = at;
        var culling = culler.AddComponent<CustomParticleCulling>();
        culling.cullingRadius = 1f;
        culling.target = ps;
        culler.SetActive(true);
        return (culling, ps, ps.GetComponent<Renderer>()!);
    }

    [Fact]
    public void A_system_in_view_resumes_at_the_first_visibility_test()
    {
        using var host = new HeadlessHost();
        MainCamera();
        // Ten units ahead of the camera. Even so the system starts out paused and hidden, because
        // no visibility test has run yet.
        var (_, ps, renderer) = Culled(new Vector3(0f, 0f, 10f));
        Assert.True(ps.isPaused);
        Assert.False(renderer.enabled);

        host.Step();

        Assert.True(ps.isPlaying);
        Assert.True(renderer.enabled);
    }

    [Fact]
    public void A_system_out_of_view_stays_paused_and_hidden_even_after_it_moves_into_view()
    {
        using var host = new HeadlessHost();
        MainCamera();
        // Fifty units behind the camera with a radius of 1, so no part of the sphere is in view.
        var (culling, ps, renderer) = Culled(new Vector3(0f, 0f, -50f));
        host.Step();
        Assert.True(ps.isPaused);

        // Moving the culler does not change its result: three further frames leave the system
        // paused and hidden.
        culling.transform.position = new Vector3(0f, 0f, 10f);
        host.Step(3);

        Assert.True(ps.isPaused);
        Assert.False(renderer.enabled);
        Assert.False(culling.IsVisible);
    }

    [Fact]
    public void Disabling_the_culling_resumes_the_system_and_shows_its_renderers()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var (culling, ps, renderer) = Culled(new Vector3(0f, 0f, -50f));
        host.Step();

        // The system is still out of view here, so disabling alone must undo both the pause and
        // the hidden renderers.
        culling.enabled = false;

        Assert.True(ps.isPlaying);
        Assert.True(renderer.enabled);
    }
}
