using Quorvane;

App.Arguments = args;
return new RealTimeHost(window: null).Run(GameStartup.Create());
