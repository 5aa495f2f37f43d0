// The stars arithmetic keeps its designers' namespace; every part of the game that gates on stars levels reads it.
global using _Client.Scripts.Systems;
