-- The index that lets the server keep only a few login tokens for each player.

CREATE INDEX LoginTokensByPlayer ON LoginTokens (PlayerId);

PRAGMA user_version = 3;
