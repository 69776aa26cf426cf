namespace CVFramework.TrackerSystem;

/// <summary>The untyped face of every record, under which records are handed around.</summary>
public interface ITrackData
{
}
