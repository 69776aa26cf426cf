/*
 * Fixes the JSON form of modifier records and the way the factory turns a record into a modifier.
 * Records are written and read through Serialize and Deserialize, alone or as a list, and the
 * tests compare exact text or the fields read back. The factory tests then check that the record's
 * stage picks the modifier class and that the modifier holds its own copy of the record.
 */
using System;
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using Engine.Json;
using Xunit;

namespace Modules.Tests.Stats;

public class StatModifyDataTests
{
    [Fact]
    public void Record_writes_its_four_keys_in_order_with_enum_names()
    {
        var data = new StatModifyData(3, EStatModifierType.Base, EModifyType.Multiply, 0.5f);

        Assert.Equal("{\"StatID\":3,\"EStatModifierType\":\"Base\",\"EModifyType\":\"Multiply\",\"ModifyValue\":0.5}", data.Serialize().ToString());
    }

    [Theory]
    [InlineData("{\"EStatModifierType\":\"Final\",\"EModifyType\":\"Add\",\"ModifyValue\":2}", 0, 2f)]
    [InlineData("{\"StatID\":7,\"EStatModifierType\":\"Final\",\"EModifyType\":\"Add\"}", 7, float.NaN)]
    public void Missing_StatID_reads_0_and_missing_ModifyValue_reads_NaN(string json, int statID, float value)
    {
        var data = new StatModifyData();
        data.Deserialize((JSONObject)JSONNode.Parse(json)!);

        Assert.Equal(statID, data.StatID);
        // Assert.Equal compares floats with Equals, under which NaN equals NaN; with == the second
        // row could not pass.
        Assert.Equal(value, data.ModifyValue);
        Assert.Equal(EStatModifierType.Final, data.EStatModifierType);
        Assert.Equal(EModifyType.Add, data.ModifyType);
    }

    /// <summary>
    /// Assert.Throws accepts the exact type only, so a missing name must not surface as the derived
    /// ArgumentNullException.
    /// </summary>
    [Theory]
    [InlineData("{\"StatID\":1,\"EModifyType\":\"Add\",\"ModifyValue\":2}")]
    [InlineData("{\"StatID\":1,\"EStatModifierType\":\"\",\"EModifyType\":\"Add\",\"ModifyValue\":2}")]
    [InlineData("{\"StatID\":1,\"EStatModifierType\":\"Final\",\"EModifyType\":\"Divide\",\"ModifyValue\":2}")]
    public void A_missing_empty_or_unknown_enum_name_is_a_parse_error(string json)
    {
        var data = new StatModifyData();

        Assert.Throws<ArgumentException>(() => data.Deserialize((JSONObject)JSONNode.Parse(json)!));
    }

    [Fact]
    public void List_round_trips_under_Modifiers()
    {
        var list = new StatModifyDataListData<StatModifyData>(new[]
        {
            new StatModifyData(1, EStatModifierType.Final, EModifyType.Perc, 20f),
            new StatModifyData(2, EStatModifierType.Current_Once, EModifyType.Add, -4f),
        });
        string json = list.Serialize().ToString();

        var read = new StatModifyDataListData<StatModifyData>();
        read.Deserialize((JSONObject)JSONNode.Parse(json)!);

        Assert.StartsWith("{\"Modifiers\":[{\"StatID\":1,", json);
        Assert.Equal(2, read.ModifyData.Length);
        // Writing the read list again and comparing the text covers the fields of both records at
        // once.
        Assert.Equal(json, read.Serialize().ToString());
    }

    [Fact]
    public void ToString_names_every_field()
    {
        var data = new StatModifyData(4, EStatModifierType.Current_Once, EModifyType.Perc, 12.5f);

        Assert.Equal("Stat Type: 4\nStat Modifier Type: Current_Once\nModify Type: Perc\nModify Value: 12.5", data.ToString());
    }

    [Theory]
    [InlineData(EStatModifierType.Final, typeof(FinalStatModifier))]
    [InlineData(EStatModifierType.Base, typeof(BaseStatModifier))]
    [InlineData(EStatModifierType.Current_Once, typeof(FillableStatModifier))]
    [InlineData(EStatModifierType.Current_Continuous, null)]
    public void Factory_wraps_a_copy_of_the_record_by_its_stage(EStatModifierType stage, Type? expected)
    {
        var data = new StatModifyData(1, stage, EModifyType.Add, 3f);

        var modifier = StatModifierBase.CreateStatModifier(data);
        // Changing the source after the call shows whether the modifier shares it: 3 must remain,
        // not 99. The Current_Continuous row expects null, hence the null-conditional checks
        // below.
        data.ModifyValue = 99f;

        Assert.Equal(expected, modifier?.GetType());
        if (modifier != null)
        {
            Assert.Equal(3f, modifier.ModifyData.ModifyValue);
            Assert.Equal(stage, modifier.GetStatModifierType());
        }
    }

    [Fact]
    public void Factory_copies_a_derived_record_as_its_own_type()
    {
        var data = new OffsetStatModifyData(new StatModifyData(2, EStatModifierType.Base, EModifyType.Add, 1f)) { Offset = 10 };

        var modifier = StatModifierBase.CreateStatModifier(data)!;

        var copy = Assert.IsType<OffsetStatModifyData>(modifier.ModifyData);
        Assert.NotSame(data, copy);
        // The stored id 2 plus Offset 10 reads 12. Losing the offset in the copy would give 2, and
        // copying the already shifted 12 as the stored id would give 22.
        Assert.Equal(12, copy.StatID);
    }

    /// <summary>A record whose stat id is read through an offset.</summary>
    sealed class OffsetStatModifyData : StatModifyData
    {
        public OffsetStatModifyData(StatModifyData other) : base(other) { }

        /// <summary>
        /// Carries Offset over; the constructor that takes a plain record leaves it at 0.
        /// </summary>
        public OffsetStatModifyData(OffsetStatModifyData other) : base(other) => Offset = other.Offset;

        public int Offset;

        public override int StatID { get => base.StatID + Offset; set => base.StatID = value; }
    }
}
