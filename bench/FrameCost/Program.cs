using FrontlineDelta.FrameCost;

// The bare one-frame window is the start-up baseline: it branches off before anything else is loaded or compiled,
// so it costs what a bare raylib program costs. Everything else is the harness (see Bench).
return Array.IndexOf(args, "--bare-window") >= 0 ? BareWindow.DrawOneFrame() : Bench.Run(args);
