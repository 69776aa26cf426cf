using System.Collections.Generic;
using Engine;

namespace CVUI;

/// <summary>Demonstration screen of the recycling list: every time it has activated, it gives its list a new data list of <see cref="ItemCount"/> records.</summary>
public class DemoVM : VMBase
{
    [SerializeField] DynamicScrollDemoWidget? _demoWidget;
    [SerializeField] int _itemCount = 2;

    public DynamicScrollDemoWidget? DemoWidget { get => _demoWidget; set => _demoWidget = value; }

    /// <summary>Number of records given to the list (designer setting).</summary>
    public int ItemCount { get => _itemCount; set => _itemCount = value; }

    protected override void ActivatedCustomActions()
    {
        var datum = new List<DynamicScrollDemoItemData>(System.Math.Max(0, _itemCount));
        for (int i = 0; i < _itemCount; i++) datum.Add(new DynamicScrollDemoItemData());
        if (_demoWidget != null) _demoWidget.InitItemDatum(datum);
        base.ActivatedCustomActions();
    }
}
