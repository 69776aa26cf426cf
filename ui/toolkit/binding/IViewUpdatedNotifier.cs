using System;

namespace MVVM;

/// <summary>A view that announces each redraw.</summary>
public interface IViewUpdatedNotifier
{
    Action? OnViewUpdated { get; set; }
}

/// <summary>Marker of view payload types.</summary>
public interface IPLDBase
{
}
