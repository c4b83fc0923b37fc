global using Quorinhold.Ecs;
global using Velmor.Engine;
global using Velmor.Entities;
global using TextReader = Quorinhold.Crossword.TextReader;
