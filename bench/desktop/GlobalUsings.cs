// The app's namespaces, one per folder, for every file of this project.
global using Lumora.App.AR;
global using Lumora.App.Accounts;
global using Lumora.App.Browse;
global using Lumora.App.Core;
global using Lumora.App.Media;
global using Lumora.App.Scenes;
global using Lumora.App.Services;
global using Lumora.App.Widgets;
