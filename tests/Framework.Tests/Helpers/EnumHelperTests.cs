/*
 * Checks how Utilities parses enum text, finds the highest enum value and turns a value into
 * display text, plus one platform query. The nested enums each supply a special case: a missing
 * description, flags, negative values and no members at all.
 */
using System;
using System.ComponentModel;
using CVFramework.Utilities;
using Engine;
using Xunit;

namespace Framework.Tests.Helpers;

public class EnumHelperTests
{
    /// <summary>
    /// Only SHIP_SPEED carries a Description, so the two members cover both the description and the
    /// fallback to the member name.
    /// </summary>
    public enum EUpgrade
    {
        [Description("Ship speed")] SHIP_SPEED = 0,
        TURN_SPEED = 1,
    }

    [Flags]
    public enum EFlags { None = 0, A = 1, B = 2 }

    /// <summary>
    /// The highest value is neither first nor last here, and -5 would win if the values were
    /// compared as unsigned.
    /// </summary>
    public enum ESigned { Low = -5, Mid = 3, High = 2 }

    public enum EEmpty { }

    /// <summary>
    /// Surrounding white space is ignored. Digits are not checked against the members, so "9" gives
    /// an undefined EUpgrade value instead of an error.
    /// </summary>
    [Theory]
    [InlineData("TURN_SPEED", EUpgrade.TURN_SPEED)]
    [InlineData("  SHIP_SPEED \t", EUpgrade.SHIP_SPEED)]
    [InlineData("1", EUpgrade.TURN_SPEED)]
    [InlineData("9", (EUpgrade)9)]
    public void IdentifyObjectEnum_reads_names_and_digits(string text, EUpgrade expected)
    {
        Assert.Equal(expected, Utilities.IdentifyObjectEnum<EUpgrade>(text));
        Assert.Equal(expected, (EUpgrade)Utilities.IdentifyObjectEnum(typeof(EUpgrade), text));
    }

    [Fact]
    public void IdentifyObjectEnum_combines_a_comma_list()
    {
        Assert.Equal(EFlags.A | EFlags.B, Utilities.IdentifyObjectEnum<EFlags>("A, B"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("turn_speed")]
    [InlineData("FLY")]
    public void IdentifyObjectEnum_rejects_empty_unknown_and_miscased_text(string text)
    {
        // Assert.Throws wants this exact type, so the ArgumentNullException expected for null is a
        // separate case. "turn_speed" fails because matching is case-sensitive.
        Assert.Throws<ArgumentException>(() => Utilities.IdentifyObjectEnum<EUpgrade>(text));
    }

    [Fact]
    public void IdentifyObjectEnum_without_text_is_a_missing_argument()
    {
        Assert.Throws<ArgumentNullException>(() => Utilities.IdentifyObjectEnum<EUpgrade>(null!));
    }

    [Fact]
    public void HighestValueInEnum_compares_signed_values()
    {
        Assert.Equal(3, Utilities.HighestValueInEnum(typeof(ESigned)));
        Assert.Equal(1, Utilities.HighestValueInEnum(typeof(EUpgrade)));
        // With no members there is no first value to read, hence the index exception.
        Assert.Throws<IndexOutOfRangeException>(() => Utilities.HighestValueInEnum(typeof(EEmpty)));
    }

    [Theory]
    [InlineData(EUpgrade.SHIP_SPEED, "Ship speed")]
    [InlineData(EUpgrade.TURN_SPEED, "TURN_SPEED")]
    public void GetValueAsString_prefers_the_description(EUpgrade value, string expected)
    {
        Assert.Equal(expected, Utilities.GetValueAsString(value));
    }

    [Fact]
    public void A_desktop_player_is_no_touch_platform()
    {
        Assert.False(Utilities.IsTouchPlatform());
    }
}
