using System.Runtime.CompilerServices;

// The platform tests reach the store's crash hook (PreferenceStore.BeforeRename) and the folder rules.
[assembly: InternalsVisibleTo("SeasideVilla.Tests")]
