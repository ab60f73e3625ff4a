// The framework is the one caller of the engine; the game above it never names engine types.
global using Tidewake.Engine.Audio;
global using Tidewake.Engine.Bridge;
global using Tidewake.Engine.Graphics;
global using Tidewake.Engine.Input;
global using Tidewake.Engine.Net;
global using Tidewake.Engine.Scene;
global using Tidewake.Engine.Storage;
global using Tidewake.Engine.Text;
global using Tidewake.Engine.UI;
global using Tidewake.Engine.Window;

// Where the framework and the engine both have a type of one name, the framework's wins; the engine's is written in full.
global using Component = orvel.lumo.panel.Component;
global using Material = orvel.lumo.graphics.Material;
