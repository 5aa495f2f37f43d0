global using _Client.Scripts.Systems;
