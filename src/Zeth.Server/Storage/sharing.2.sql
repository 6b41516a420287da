-- Rooms and matching keep rows of their own now.
DROP TABLE shared_states;
