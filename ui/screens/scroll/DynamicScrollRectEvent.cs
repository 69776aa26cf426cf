using System;
using Engine;

namespace CVUI;

/// <summary>An event of the recycling scroll view carrying the drag's pointer record (none for a stop).</summary>
[Serializable]
public class DynamicScrollRectEvent : EngineEvent<PointerEventData?> { }
