// The kit's widgets go by their bare names, so that a screen's code looks like the screen.
global using static Stonemark.Scenes.Buttons;
global using static Stonemark.Scenes.Layouts;
global using static Stonemark.Scenes.Pictures;
global using static Stonemark.Scenes.Popups;
global using static Stonemark.Scenes.Readouts;
global using static Stonemark.Scenes.Screens;
global using static Stonemark.Scenes.Selectors;
global using static Stonemark.Scenes.Texts;
