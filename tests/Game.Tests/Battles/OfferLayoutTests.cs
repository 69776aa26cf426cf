/*
 * Builds a full battle scene, waits for the battle offer to appear, then measures what it draws as
 * screen rectangles. One test checks that the cards and the fight button stay inside the window
 * and apart; the other checks that each card's portrait is the right one and covers none of its
 * texts.
 */
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class OfferLayoutTests
{
    [Fact]
    public void The_offer_shows_its_cards_and_fight_button_apart_inside_its_window()
    {
        using var scene = new BattleScene();
        var offer = scene.Battles.Offer;
        Assert.True(scene.Host.RunUntil(() => offer.Prompt.IsDisplayed, 120), "no battle was offered");
        // Let the shown offer run another second before measuring, so the rectangles are not read
        // in its first frame.
        scene.Host.Step(60);

        var window = Pointer.ScreenRect(offer.Window);
        var fight = Pointer.ScreenRect((RectTransform)scene.Battles.Accept.transform);
        // Two opposite corners are enough, because an axis-aligned rectangle that holds both holds
        // the whole button.
        Assert.True(window.Contains(fight.min) && window.Contains(fight.max), "the fight button lies inside the window");
        foreach (var name in new[] { "Player Card", "Enemy Card" })
        {
            var card = Pointer.ScreenRect((RectTransform)offer.Content.Find(name)!);
            Assert.True(window.Contains(card.min) && window.Contains(card.max), name + " lies inside the window");
            Assert.False(card.Overlaps(fight), name + " stays clear of the fight button");
        }
        }

    [Fact]
    public void Each_card_shows_its_sides_portrait_clear_of_its_texts()
    {
        using var scene = new BattleScene();
        var offer = scene.Battles.Offer;
        Assert.True(scene.Host.RunUntil(() => offer.Prompt.IsDisplayed, 120), "no battle was offered");
        scene.Host.Step(60);

        // The cast gives both tuples the same type; each card is paired with the side whose icon
        // it must show.
        foreach (var (card, side) in new[] { (offer.Prompt.PlayerVM, (Fightable)scene.Player.Ship), (offer.Prompt.EnemyVM, scene.Island.Island) })
        {
            Assert.Equal(side.Icon, card.FightableIcon.sprite);
            Assert.NotEqual(PromptRigs.DiscSprite, card.FightableIcon.sprite);
            var icon = Pointer.ScreenRect((RectTransform)card.FightableIcon.transform);
            Assert.False(icon.Overlaps(Pointer.ScreenRect((RectTransform)card.transform.Find("Caption")!)), card.name + ": the portrait clears the caption");
            Assert.False(icon.Overlaps(Pointer.ScreenRect((RectTransform)card.LevelText.transform)), card.name + ": the portrait clears the level");
        }
        Assert.NotEqual(offer.Prompt.PlayerVM.FightableIcon.sprite, offer.Prompt.EnemyVM.FightableIcon.sprite);
    }
}
