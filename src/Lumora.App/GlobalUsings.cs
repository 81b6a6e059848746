// The app's own namespaces, one per folder; the projects that read the app's types link this file.
global using Lumora.App.AR;
global using Lumora.App.Accounts;
global using Lumora.App.Browse;
global using Lumora.App.Core;
global using Lumora.App.Media;
global using Lumora.App.Scenes;
global using Lumora.App.Services;
global using Lumora.App.Widgets;
