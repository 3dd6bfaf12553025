using FrontlineDelta.App.Cli;

return GameCommand.Create().Parse(args).Invoke();
