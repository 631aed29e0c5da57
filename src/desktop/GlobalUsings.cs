global using Anatomo.Desktop.Devices;
global using Anatomo.Desktop.Windowing;
global using SDL;
global using static SDL.SDL3;
