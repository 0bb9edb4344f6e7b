// The engine's layers (see docs/engine-layers.md), named once for the whole project.
global using RoomEscape.Engine.Ads;
global using RoomEscape.Engine.Audio;
global using RoomEscape.Engine.Core;
global using RoomEscape.Engine.Hosting;
global using RoomEscape.Engine.Platform;
global using RoomEscape.Engine.Primitives;
global using RoomEscape.Engine.Scenes;
global using RoomEscape.Engine.Tweening;
global using RoomEscape.Engine.UI;
