// The OpenGL binding has types of these names too; here they always mean the engine's.
global using Shader = Quorvane.Engine.Graphics.Shader;
global using Texture = Quorvane.Engine.Graphics.Texture;
