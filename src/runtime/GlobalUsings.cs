global using Anatomo.Runtime.Data;
global using Anatomo.Runtime.Devices;
global using Anatomo.Runtime.Diagnostics;
global using Anatomo.Runtime.Hosting;
global using Anatomo.Runtime.Mathematics;
global using Anatomo.Runtime.Scenes;
global using Anatomo.Runtime.Timing;
global using Anatomo.Runtime.Tweening;
