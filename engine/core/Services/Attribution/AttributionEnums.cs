namespace Engine.Services;

/// <summary>Where attribution data goes: the test environment or the live one.</summary>
public enum AttributionEnvironment { Sandbox, Production }

/// <summary>How much the attribution service writes to its log output, most to least.</summary>
public enum AttributionLogLevel { Verbose, Debug, Info, Warn, Error, Assert, Suppress }
