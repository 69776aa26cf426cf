global using Engine.Authoring;
global using TestSupport;
