/*
 * Checks what a battle leaves behind on disk and on the ship: a reward still owed, a conquered
 * island and the ship's tier. A run of the game is one BattleScene on a SaveFolder, and a restart
 * is a second scene on the same folder after the first is disposed. A kill is imitated by copying
 * the folder in mid-run and putting the copy back later, so that only what was on disk at that
 * moment counts.
 */
using System.IO;
using Engine;
using Engine.IO;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Battles;

public class BattleRunTests
{
    /// <summary>
    /// Target paths come from replacing the source path inside each full path, so from /a/x to /b/y
    /// the file /a/x/s/f lands at /b/y/s/f. Files already in the target are overwritten, others
    /// there stay.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        // Folders come before files because File.Copy does not create a missing directory.
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        // The running game's folder lock is held open; a killed game leaves no live lock behind.
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (Path.GetFileName(file) != ".lock") File.Copy(file, file.Replace(from, to), overwrite: true);
    }

    /// <summary>
    /// Adds one level's worth of experience at a time and reads the need anew each turn, since it
    /// may differ by level. A level already reached adds nothing, so calls can follow one another
    /// with rising goals.
    /// </summary>
    static void RaiseLevel(int level)
    {
        var experience = ExperienceManager.Instance!;
        while (experience.CurrentLevel < level) experience.AddExperience(experience.LevelMaxExp);
    }

    [Fact]
    public void A_win_not_yet_collected_when_the_game_is_killed_is_paid_once_at_the_next_start()
    {
        using var folder = new SaveFolder();
        using var atKill = new SaveFolder();
        float goldAtStart;
        using (var scene = new BattleScene(new BattleScene.Options { Folder = folder.Path }))
        {
            goldAtStart = scene.Gold;
            scene.AcceptOffer();
            Assert.True(scene.Host.RunUntil(() => scene.Manager.BattleStatus == EBattleStatus.PlayerWin, 60 * 60));
            // Killed before the result screen closes: the disk holds what was flushed so far.
            CopyFolder(folder.Path, atKill.Path);
        }
        // Has to wait until the first scene is disposed: whatever its orderly end wrote is dropped
        // here, and the state at the kill takes its place.
        Directory.Delete(folder.Path, recursive: true);
        CopyFolder(atKill.Path, folder.Path);

        using (var scene = new BattleScene(new BattleScene.Options { Folder = folder.Path }))
        {
            Assert.Equal(goldAtStart + 150f, scene.Gold);
            // The fallback of -1 tells a stored 0 from a missing key, so this proves that the debt
            // was written back as settled.
            Assert.Equal(0, Preferences.GetInt(BattleManager.EarnedMoneyKey, -1));
            // The conquest was saved with the death: the island is conquered at load.
            Assert.False(scene.Island.OfferArea.gameObject.activeSelf);
            Assert.False(scene.Island.HealthBar.activeSelf);
        }
        // A second payment would show here as 300 above the starting gold instead of 150.
        using (var scene = new BattleScene(new BattleScene.Options { Folder = folder.Path }))
            Assert.Equal(goldAtStart + 150f, scene.Gold);
    }

    [Fact]
    public void Reaching_a_tier_threshold_swaps_the_hull_and_fits_its_colliders()
    {
        using var scene = new BattleScene();
        var hulls = scene.Ship.Hulls;
        Assert.Equal(EShipTier.Tier1, scene.Player.Ship.ShipTier);
        Assert.True(hulls[0].activeSelf);
        Assert.False(scene.Player.Visuals.ShipChangedParticle.isPlaying);

        // The thresholds are 1, 5, 10 (and 16): level 4 keeps the sloop.
        RaiseLevel(4);
        Assert.True(hulls[0].activeSelf);
        RaiseLevel(5);
        Assert.Equal(EShipTier.Tier2, scene.Player.Ship.ShipTier);
        Assert.False(hulls[0].activeSelf);
        Assert.True(hulls[1].activeSelf);
        var shape = CombatRigs.HullShape(1.2f);
        Assert.Equal(shape.CapCollRadius, scene.Player.HitCapsule.radius);
        Assert.Equal(shape.CapCollHeight, scene.Player.HitCapsule.height);
        Assert.Equal(shape.CharContRadius, scene.Ship.Controller.radius);
        // Weapons are not children of a hull but follow it through a constraint, so a swap must
        // also move the constraint's source, or they would stay with the hidden hull.
        Assert.Same(hulls[1].transform, scene.Player.Weapons.GetComponent<ParentConstraint>()!.GetSource(0).sourceTransform);
        Assert.Same(hulls[1].GetComponent<Animator>(), scene.Ship.Animation.Animator);
        Assert.True(scene.Player.Visuals.ShipChangedParticle.isPlaying);
    }

    [Fact]
    public void A_saved_tier_shows_its_hull_at_load_without_the_change_particle()
    {
        using var folder = new SaveFolder();
        // Level 10 is the third threshold, which gives Tier3 and the hull at index 2. Leaving the
        // scene ends the run before the next one loads it.
        using (var scene = new BattleScene(new BattleScene.Options { Folder = folder.Path })) RaiseLevel(10);
        using (var scene = new BattleScene(new BattleScene.Options { Folder = folder.Path }))
        {
            Assert.Equal(EShipTier.Tier3, scene.Player.Ship.ShipTier);
            Assert.False(scene.Ship.Hulls[0].activeSelf);
            Assert.True(scene.Ship.Hulls[2].activeSelf);
            Assert.Equal(CombatRigs.HullShape(1.4f).CapCollRadius, scene.Player.HitCapsule.radius);
            Assert.False(scene.Player.Visuals.ShipChangedParticle.isPlaying);
        }
    }
}
