global using Velmor.Engine;
