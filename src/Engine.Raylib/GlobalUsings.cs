// The project's namespace is FrontlineDelta.Engine.Raylib, so raylib's static classes get short names here.
global using Rl = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
