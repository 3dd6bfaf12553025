using FrontlineDelta.Engine.Hosting;

using var host = GameHost.CreateHeadless();
host.Step(1);
